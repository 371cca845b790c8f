/*
 * Builds the tutorial manager's object tree in code and supplies a template for each tutorial
 * number. Register comes first: it files the manager's template under the name TutorialManager.i
 * loads, and gives the lobby and level controllers their way to start a step. BuildManager wires
 * the dialogue's parts into the manager's fields and fills its dictionary with task templates. The
 * manager instantiates one of these per tutorial, and BuildTask then makes the canvas, blocker,
 * touch area and hand and attaches the tutorial to them.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Startup;
using Paddock.Game.Level;
using Paddock.Game.Level.Tutorial;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.TutorialKit;
using Paddock.Game.Widgets;

namespace Paddock.Game.Tutorial;

/// <summary>
/// The tutorial manager's resource (character, speech boxes, dimmer, OK button) and the seventeen
/// tutorial objects, each a canvas with its touch area, a blocker under it and the hand.
/// </summary>
public static class TutorialContent
{
    public const int TaskOrder = TutorialOrders.Task;
    public const int TaskOverPopupOrder = TutorialOrders.TaskOverPopup;
    public const int DialogueOrder = TutorialOrders.Dialogue;
    /// <summary>
    /// The newest box plus one for each entry of OlderBoxAlpha. ShowDialogue reuses the group's
    /// first child, so by the fifth line the box it takes has already faded to 0.
    /// </summary>
    public const int BoxPool = 4;
    /// <summary>
    /// The height stays under TutorialManager.BoxRise: 190 against a rise of 200 leaves a gap of 10
    /// between stacked boxes.
    /// </summary>
    public static readonly Vector2 BoxSize = new(700, 190);
    public static readonly Vector2 CharacterSize = new(520, 520);

    /// <summary>
    /// Factories, not instances: the manager destroys a tutorial's object when it clears it, so a
    /// restarted step needs a new component. The keys run from 1 to TutorialManager.LastTutorial
    /// without a gap, because the manager counts up through them.
    /// </summary>
    public static readonly Dictionary<int, Func<Component>> Tutorials = new()
    {
        [1] = () => new Tutorial1(), [2] = () => new Tutorial2(), [3] = () => new Tutorial3(), [4] = () => new Tutorial4(),
        [5] = () => new Tutorial5(), [6] = () => new Tutorial6(), [7] = () => new Tutorial7(), [8] = () => new Tutorial8(),
        [9] = () => new Tutorial9(), [10] = () => new Tutorial10(), [11] = () => new Tutorial11(), [12] = () => new Tutorial12(),
        [13] = () => new Tutorial13(), [14] = () => new Tutorial14(), [15] = () => new Tutorial15(), [16] = () => new Tutorial16(),
        [17] = () => new Tutorial17(),
    };

    public static void Register()
    {
        Resources.Register(new Template("TutorialManager", BuildManager));
        // The manager is looked up inside the lambda, so registering does not create it. The
        // number is cast to TutorialStep: 1 starts at tutorial 6, and a value outside the enum
        // keeps the current tutorial.
        LobbyController.startTutorialStep = step => TutorialManager.i.StartTutorial((TutorialManager.TutorialStep)step);
        InGameController.startTutorialStep = step => TutorialManager.i.StartTutorial((TutorialManager.TutorialStep)step);
    }

    private static GameObject BuildManager()
    {
        var root = GameObject.CreateUI("TutorialManager");
        root.AddComponent<Canvas>().SortingOrder = DialogueOrder;
        var manager = root.AddComponent<TutorialManager>();
        foreach (var (number, make) in Tutorials)
        {
            int n = number;
            // The key must equal _tutorialNum.ToString(), such as "6". make() runs inside the
            // template's factory, so the component is created along with its object.
            manager.tutorialObjDic[n.ToString()] = new Template("Tutorial" + n, () => BuildTask("Tutorial" + n, make()));
        }

        var ui = GameObject.CreateUI("UI", root.Transform);
        ui.RectTransform.Stretch();
        // The active state of this object is what IsDialogueShown reports, so it holds the
        // dialogue's parts but not the manager itself.
        manager.uiObject = ui;
        manager.uiCanvasGroup = ui.AddComponent<CanvasGroup>();
        // Nothing opens under the guide's lines: the back key reads on, as a touch does.
        BackKeyCloser.Attach(ui, manager.AnswerBackKey, BackKeyCloser.GuideLayer);

        manager.blockImg = Ui.FullImage("Block", ui.Transform, null, new Color(0, 0, 0, 0));
        var screen = Ui.FullImage("ScreenBtn", ui.Transform, null, new Color(0, 0, 0, 0));
        var screenBtn = screen.GameObject.AddComponent<Button>();
        screenBtn.PressScale = 1f;
        screenBtn.AddListener(manager.TouchScreen);
        manager.screenBtn = screenBtn;

        var character = Ui.Image("Character", ui.Transform, new Vector2(0f, 0.5f), TutorialManager.CharacterHidden, CharacterSize,
            HudSpriteKeys.Character("idle"));
        // With the pivot on the left edge, the hidden X of -600 puts the right edge of the 520
        // wide picture at -80, just off the screen; sliding to X 0 sets it flush left.
        character.RectTransform.Pivot = new Vector2(0f, 0.5f);
        character.RaycastTarget = false;
        manager.characterObj = character.GameObject;
        manager.charcterRect = character.RectTransform;
        manager.characterImg = character;

        // Boxes stack upward from just above the character; the newest is at the group's origin.
        var group = Ui.Rect("TextBoxGroup", ui.Transform, new Vector2(0.5f, 0.5f), TutorialManager.Middle.Boxes, Vector2.Zero);
        manager.textBoxGroup = group;
        // The group may hold only these boxes: InitializeUI and ShowDialogue expect an Image on
        // each child they take.
        for (int k = 0; k < BoxPool; k++) BuildBox(group, k);

        var ok = Ui.Button("OkBtn", ui.Transform, new Vector2(0.5f, 0.5f), TutorialManager.Middle.Ok, new Vector2(300, 130), "UI_Lobby/Popup_OK",
            manager.TouchOkBtn);
        manager.okBtn = ok;
        // Once it shows, the keys' focus goes to it: the lesson waits for it.
        ok.FocusFirst = true;
        // A group of its own lets OK fade in after the last line, apart from the fade of the whole
        // dialogue.
        manager.okGroup = ok.GameObject.AddComponent<CanvasGroup>();
        // AnswerBackKey and TouchOkBtn read the active state as "the last line is reached", so it
        // must start inactive.
        ok.GameObject.SetActive(false);
        ui.SetActive(false);
        return root;
    }

    private static void BuildBox(RectTransform group, int index)
    {
        var box = Ui.Image("TextBox" + index, group, new Vector2(0.5f, 0.5f), Vector2.Zero, BoxSize, TutorialSpriteKeys.SpeechBox);
        box.Type = ImageType.Sliced;
        box.SliceBorder = 60;
        box.RaycastTarget = false;
        // ShowDialogue finds the label as the box's first child. It gets 610 by 140 of the 700 by
        // 190 box.
        var text = Ui.Label("Text", box.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), BoxSize - new Vector2(90, 50), "", 40, Ui.Ink);
        text.WrapWords = true;
        text.AutoShrink = true;
        text.MinFontSize = 26;
        text.Alignment = TextAlign.Center;
        box.GameObject.SetActive(false);
    }

    /// <summary>A tutorial object: its canvas, a blocker over the screen, the touch area and the hand.</summary>
    public static GameObject BuildTask(string name, Component tutorial)
    {
        var canvas = Ui.ScreenCanvas(name, TaskOrder);
        var go = canvas.GameObject;
        var block = Ui.FullImage("Blocker", go.Transform, null, new Color(0, 0, 0, 0));
        block.GameObject.SetActive(false);

        var touch = Ui.Image("TouchArea", go.Transform, Vector2.Zero, Vector2.Zero, new Vector2(150, 150), null, new Color(1, 1, 1, 0));
        touch.GameObject.AddComponent<TouchAreaHandler>();

        var hand = Ui.Image("Hand", go.Transform, Vector2.Zero, Vector2.Zero, new Vector2(180, 220), TutorialSpriteKeys.Hand);
        // The fingertip is the hand's pivot, so the hand points exactly at its target.
        hand.RectTransform.Pivot = new Vector2(0.32f, 0.97f);
        hand.RaycastTarget = false;
        var handObj = hand.GameObject.AddComponent<TutorialHand>();
        handObj.image = hand;
        hand.GameObject.SetActive(false);

        // The references are set before the component is attached, so code that runs on attaching
        // already finds them.
        switch (tutorial)
        {
            case IngameTutorial t:
                t._btnObj = touch.RectTransform;
                t._blockObj = block.GameObject;
                t._handObj = handObj;
                break;
            case LobbyTutorial t:
                t._btnObj = touch.RectTransform;
                t._blockObj = block.GameObject;
                t._handObj = handObj;
                t._canvas = canvas;
                break;
        }
        go.AttachComponent(tutorial);
        return go;
    }
}
