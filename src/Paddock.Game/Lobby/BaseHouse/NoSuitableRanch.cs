using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.TutorialKit;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.BaseHouse;

/// <summary>The page of waiting animals: one row per kind and level with its count, in the waiting map's order.</summary>
public class NoSuitableRanch : Behaviour
{
    public Template? readyAnimalTemplate;
    public Transform? content;

    private int _openedFrame;

    protected override void Awake() => _openedFrame = Time.FrameCount;

    protected override void Start() => ShowReadyAnimal();

    public void ShowReadyAnimal()
    {
        foreach (var (key, levels) in PlayDataManager.i.animalCollection.fieldAnimal)
            foreach (var (levelKey, count) in levels)
                CreateIcon(key.ToString(), levelKey, count);
    }

    public void CreateIcon(string animalKey, string animalLevel, int count)
    {
        if (readyAnimalTemplate == null || content == null) return;
        var row = readyAnimalTemplate.Instantiate(content);
        string category = animalKey[(animalKey.IndexOf('_') + 1)..];
        var image = row.Transform.ChildCount > 0 ? row.Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
        if (image != null) image.SpriteKey = GameAssets.i.animalSpr.GetValueOrDefault(category)?.GetValueOrDefault(animalLevel);
        var text = row.Transform.ChildCount > 1 ? row.Transform.GetChild(1).GameObject.GetComponent<Text>() : null;
        if (text != null) text.Content = Converter.CountText(count);
    }

    protected override void Update()
    {
        if (!Input.PointerUp || Time.FrameCount == _openedFrame) return;
        // While the guide talks, a touch reads its next line; the lesson closes the page when it is done with it.
        if (TutorialDialogue.IsShown) return;
        if (!BaseUiTouch.EndedOnBaseUi()) ClosePage();
    }

    public void ClosePage()
    {
        LobbyUIState.SetUIState(LobbyUIState.UIState.none);
        PageStack.Close(GameObject);
    }
}
