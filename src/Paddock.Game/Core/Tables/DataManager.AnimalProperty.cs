namespace Paddock.Game.Core.Tables;

public partial class DataManager
{
    /// <summary>One row of the animal table: what an animal of one kind and level produces and costs.</summary>
    public sealed class AnimalProperty
    {
        public string name = "";

        /// <summary>Coins per production step, a whole number (rounded up when read).</summary>
        public float production;

        /// <summary>Jewels paid when a production step yields jewels.</summary>
        public int jewelProduction;

        /// <summary>Chance in percent (0 to 100) that a production step also yields jewels.</summary>
        public float jewelProb;

        /// <summary>Animals of this level needed for one of the next level.</summary>
        public int needUpgradeCount;

        /// <summary>Coins the level-up to the next level costs.</summary>
        public float price;
    }
}
