using Paddock.Engine;

namespace Paddock.Game.Board;

/// <summary>Shows the figure of one animal kind in a slot of a piece.</summary>
public sealed class AnimalSelector : Behaviour
{
    public AnimalAction? animalAction;
    /// <summary>Kind name ("sheep", "pig", "cow", "unicorn") → the figure of that kind in this slot.</summary>
    public Dictionary<string, GameObject> animalDic = new();
    public string _oldAnimal = "";

    public void ShowAnimal(string kind)
    {
        if (_oldAnimal.Length > 0 && animalDic.TryGetValue(_oldAnimal, out var old)) old.SetActive(false);
        if (!animalDic.TryGetValue(kind, out var figure)) return;
        figure.SetActive(true);
        SetAnimator(figure);
        _oldAnimal = kind;
    }

    public void SetAnimator(GameObject figure)
    {
        animalAction ??= Transform.Parent?.GameObject.GetComponent<AnimalAction>() ?? GetComponent<AnimalAction>();
        animalAction?.SetAnimator(figure.GetComponent<Animator>());
    }
}
