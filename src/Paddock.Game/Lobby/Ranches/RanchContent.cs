using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Money;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>
/// What the scene editor would hold for the ranch lobby's world: the ranch, lobby animal and plot templates,
/// the asset registry's ranch and animal pictures. A map cell is one world unit.
/// </summary>
public static class RanchContent
{
    public static readonly string[] Kinds = SpriteKeys.AnimalKinds;

    /// <summary>Lobby animals are drawn this large (world units, before the template's scale).</summary>
    public static readonly Vector2 AnimalSize = new(1.0f, 1.03f);

    public const float AnimalScale = 1f;

    public static readonly Vector2 PenSize = new(3.9f, 3.6f);
    public static readonly Vector2 BarnSize = new(2.7f, 2.7f);
    public static readonly Vector2 BarnPosition = new(0.8f, 1.45f);
    /// <summary>The ranch menu's size at the playing zoom, against the map's own scale.</summary>
    public const float MenuScale = 1.15f;

    public static void Fill(GameAssets assets)
    {
        foreach (string kind in Kinds)
        {
            var levels = new Dictionary<string, string>();
            for (int level = 1; level <= RanchSpriteKeys.LevelCount(kind); level++)
                levels[LevelKeys.Of(level)] = RanchSpriteKeys.Animal(kind, level, "idle");
            assets.animalSpr[kind] = levels;
            var building = new Dictionary<string, string>();
            for (int stage = 1; stage <= RanchSpriteKeys.StageCount; stage++)
            {
                building["base" + stage] = RanchSpriteKeys.Building(kind, stage);
                building["front" + stage] = RanchSpriteKeys.BuildingFront(kind, stage);
                building["pen" + stage] = RanchSpriteKeys.Pen(kind, stage);
            }
            building["base"] = RanchSpriteKeys.Building(kind, 1);
            building["front"] = RanchSpriteKeys.BuildingFront(kind, 1);
            assets.buildingSpr[kind] = building;
            assets.ranchIconSprDic[kind] = RanchSpriteKeys.KindIcon(kind);
            string category = kind;
            assets.animalTemplateDic[kind] = new Template("Animal_" + kind, () => BuildAnimal(category));
        }
    }

    /// <summary>The ranch template: pen, barn, animal holder, sign, collect notice, bubble and its small menu.</summary>
    public static readonly Template RanchTemplate = new("Ranch", BuildRanch);

    private static GameObject BuildRanch()
    {
        var go = new GameObject("Ranch");
        var col = go.AddComponent<Collider2D>();
        col.Size = new Vector2(3.7f, 3.5f);
        col.Offset = new Vector2(0, -0.2f);
        // The barn rises above the pen: its roof takes the touch too.
        var barnCol = go.AddComponent<Collider2D>();
        barnCol.Size = BarnSize;
        barnCol.Offset = BarnPosition;
        go.AddComponent<Animator>();

        var body = GameObject.Create("Body", go.Transform);
        var pen = Sprite("Pen", body.Transform, new Vector3(0, -0.25f, 0), PenSize, "Board", 1);
        var barn = Sprite("Barn", body.Transform, new Vector3(BarnPosition, 0), BarnSize, "Piece", 0);
        var holder = GameObject.Create("Animals", body.Transform).Transform;
        holder.LocalPosition = new Vector3(-0.3f, -0.4f, 0);
        holder.LocalScale = new Vector3(0.85f, 0.85f, 1);
        // The animals stand inside the pen's range, wander a few steps and are drawn up from their feet:
        // out of view, a full pen's hundreds of figures are passed over at once.
        float wander = 0.3f, half = AnimalSize.X / 2;
        holder.GameObject.AddComponent<DrawBounds>().Bounds = new Rect(RanchPen.MinX - wander - half, RanchPen.MinY - AnimalSize.Y,
            RanchPen.MaxX - RanchPen.MinX + 2 * (wander + half), RanchPen.MaxY - RanchPen.MinY + 2 * AnimalSize.Y);
        float frontHeight = PenSize.Y * RanchSpriteKeys.PenFrontShare;
        var front = Sprite("Front", body.Transform, new Vector3(0, -0.25f - PenSize.Y / 2 + frontHeight / 2, 0),
            new Vector2(PenSize.X, frontHeight), "Animal", 30000);

        var view = go.AddComponent<RanchView>();
        view.penRenderer = pen;
        view.baseRenderer = barn;
        view.frontRenderer = front;
        view.ranchTransform = holder;
        view.ranchObj = body;

        // The wooden sign at the pen's foot: kind, level and arrived animals over capacity.
        var sign = WorldCanvas("Sign", go.Transform, new Vector3(0.2f, -2.0f, 0), new Vector2(250, 74), 40);
        var board = Ui.FullImage("Board", sign.Transform, RanchSpriteKeys.Sign, Color.White);
        board.RaycastTarget = false;
        view.textLevel = Ui.Label("Level", sign.Transform, new Vector2(0.3f, 0.5f), new Vector2(0, 2), new Vector2(120, 52), "", 30, Color.White, Ui.Ink);
        view.textAnimalCount = Ui.Label("Count", sign.Transform, new Vector2(0.72f, 0.5f), new Vector2(0, 2), new Vector2(110, 52), "0/0", 30, Color.White, Ui.Ink);

        var icon = Sprite("KindIcon", go.Transform, new Vector3(-1.25f, -2.0f, 0), new Vector2(0.75f, 0.75f), "Effect", 10);
        view.ranchTypeIcon = icon;

        // Collect notice: a coin bubble over the barn that bobs while coins wait. Its holder keeps it one size on
        // screen at every zoom, as the ranch menu.
        var noticeHolder = GameObject.Create("CoinNoticeHolder", go.Transform);
        noticeHolder.Transform.LocalPosition = new Vector3(-0.9f, 2.1f, 0);
        noticeHolder.AddComponent<KeepScreenSize>();
        var notice = WorldCanvas("CoinNotice", noticeHolder.Transform, Vector3.Zero, new Vector2(130, 130), 41);
        var noticeImg = Ui.FullImage("Coin", notice.Transform, RanchSpriteKeys.CoinNotice, Color.White);
        var control = go.AddComponent<RanchControl>();
        noticeImg.GameObject.AddComponent<Button>().AddListener(control.GetCoin);
        // Read at the map's zoom, where a canvas pixel shows at about two thirds of a screen pixel.
        // Above the coin, on the open ground: below it the amount ran over the fence and the barn's roof.
        view.acculmatedCoin = Ui.Label("Amount", notice.Transform, new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(220, 58), "0", 42, Color.White, Ui.Ink);
        view.acculmatedCoin.AutoShrink = true;
        view.acculmatedCoin.OutlineWidth = 5;
        notice.AddComponent<Bobbing>();
        notice.SetActive(false);
        view.coinNoticeObj = notice;
        view.moneyEffectController = MoneyFlights.Attach(go);

        // The small menu over the ranch: collect, information, collection. Its holder keeps the buttons one size on
        // screen at every zoom (a little larger than the map draws them at the playing zoom); the menu inside pops.
        var menuHolder = GameObject.Create("RanchUI", go.Transform);
        menuHolder.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        menuHolder.Transform.LocalScale = new Vector3(MenuScale, MenuScale, 1);
        menuHolder.AddComponent<KeepScreenSize>();
        var menu = WorldCanvas("Menu", menuHolder.Transform, Vector3.Zero, new Vector2(420, 140), 42);
        RoundButton(menu.Transform, "Collect", new Vector2(-140, 0), SpriteKeys.IconCoin, control.GetCoin);
        RoundButton(menu.Transform, "Information", new Vector2(0, 0), RanchSpriteKeys.InfoIcon, () => control.TouchOpenInformation());
        RoundButton(menu.Transform, "Collection", new Vector2(140, 0), RanchSpriteKeys.BookIcon, control.TouchAnimalCollection);
        BackKeyCloser.Attach(menu, () => menu.SetActive(false));
        menu.SetActive(false);
        view.ranchUI = menu;

        var message = go.AddComponent<BuildingMessage>();
        Bubble(message, go.Transform, new Vector3(0.9f, 3.1f, 0));

        go.AddComponent<Ranch>();
        go.AddComponent<RanchBuildAnimation>().body = body.Transform;
        return go;
    }

    /// <summary>A bubble (hidden) with an animal icon and the "No ranch"/"MAX" text, wired to a message component.</summary>
    public static void Bubble(BuildingMessage message, Transform parent, Vector3 position)
    {
        var bubble = GameObject.Create("Bubble", parent);
        bubble.Transform.LocalPosition = position;
        bubble.Transform.LocalScale = new Vector3(BuildingMessage.ShownScale, BuildingMessage.ShownScale, 1);
        Sprite("Back", bubble.Transform, Vector3.Zero, new Vector2(2.8f, 2.55f), "Effect", 100).SpriteKey = RanchSpriteKeys.Bubble;
        // The icon's pivot is at the animal's feet; the bubble's body is the upper four fifths of its picture.
        message.messageImg = Sprite("Icon", bubble.Transform, new Vector3(-0.6f, -0.3f, 0), new Vector2(1.1f, 1.13f), "Effect", 101);
        // Words, not a mark: "No ranch" on two short lines beside the animal, big enough to read on the map.
        var label = WorldCanvas("Label", bubble.Transform, new Vector3(0.62f, 0.22f, 0), new Vector2(140, 116), 50);
        message.textMessage = Ui.Label("Text", label.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 116), "", 48, Color.FromHex("#E0483C"), Color.White);
        message.textMessage.AutoShrink = true;
        message.animator = bubble.AddComponent<Animator>();
        bubble.SetActive(false);
        message.bubbleObj = bubble;
    }

    private static GameObject BuildAnimal(string category)
    {
        var go = new GameObject("Animal_" + category);
        go.Transform.LocalScale = new Vector3(AnimalScale, AnimalScale, AnimalScale);
        go.AddComponent<Animator>();
        var body = Sprite("Body", go.Transform, Vector3.Zero, AnimalSize, "Animal", 0);
        var equipment = go.AddComponent<AnimalEquipment>();
        var (cx, cy, cw, ch) = RanchSpriteKeys.EquipmentCrop;
        float fw = cw / (float)RanchSpriteKeys.AnimalCanvasWidth, fh = ch / (float)RanchSpriteKeys.AnimalCanvasHeight;
        var size = new Vector2(AnimalSize.X * fw, AnimalSize.Y * fh);
        // The picture's pivot is at its feet, 90% down; the accessory's at the middle of the head region.
        var at = new Vector3((cx / (float)RanchSpriteKeys.AnimalCanvasWidth + fw / 2 - 0.5f) * AnimalSize.X,
            (0.9f - cy / (float)RanchSpriteKeys.AnimalCanvasHeight - fh / 2) * AnimalSize.Y, 0);
        foreach (var e in Enum.GetValues<AnimalEquipment.Equipment>())
        {
            if (e == AnimalEquipment.Equipment.none) continue;
            var sr = Sprite(e.ToString(), body.Transform, at, size, "Animal", 1);
            sr.SpriteKey = RanchSpriteKeys.Equipment(category, e.ToString());
            sr.GameObject.SetActive(false);
            equipment.equipmentObjDic[e] = sr.GameObject;
        }
        go.AddComponent<AnimalMove>().overlayRenderers =
            equipment.equipmentObjDic.Values.Select(o => o.GetComponent<SpriteRenderer>()!).ToList();
        var animal = go.AddComponent<Animal>();
        animal.animalRenderer = body;
        return go;
    }

    public static SpriteRenderer Sprite(string name, Transform parent, Vector3 position, Vector2 size, string layer, int order)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = position;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Size = size;
        sr.SortingLayer = layer;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>A canvas placed in the world: 100 of its units make one world unit.</summary>
    public static GameObject WorldCanvas(string name, Transform parent, Vector3 position, Vector2 size, int order)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.WorldSpace;
        canvas.SortingOrder = order;
        var rt = go.RectTransform;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        return go;
    }

    public static Button RoundButton(Transform parent, string name, Vector2 position, string icon, Action onClick)
    {
        var back = Ui.Image(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(120, 120), RanchSpriteKeys.RoundButton);
        var button = back.GameObject.AddComponent<Button>();
        button.AddListener(onClick);
        var img = Ui.Image("Icon", back.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(74, 74), icon);
        img.RaycastTarget = false;
        return button;
    }
}
