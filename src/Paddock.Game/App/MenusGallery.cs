/*
 * Registers preview scenes that each draw the same meadow and then put one popup, advertisement
 * card or effect player over it. SceneRegistry merges Names into its preview list, which is what
 * lets GameBoot accept these names as a start scene, and calls Register to attach the builders.
 * Registration only hands over delegates, so texts are translated when a scene is built, in the
 * language current at that moment.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Services.Ads;
using Paddock.Game.Services.Effects;
using Paddock.Game.Widgets;

namespace Paddock.Game.App;

/// <summary>
/// Preview scenes of the effects, the popups and the advertisement cards, built with the game's own
/// builders over a meadow backdrop, to be looked at and screenshotted in both languages.
/// </summary>
public static class MenusGallery
{
    public const string Effects = "Gallery/Effects";
    public const string Confirmation = "Gallery/Popup";
    public const string Notice = "Gallery/Notice";
    public const string LongConfirmation = "Gallery/PopupLong";
    public const string AdCardPrefix = "Gallery/AdCard";
    public const string AreaConfirmation = "Gallery/AreaConfirm";

    /// <summary>
    /// Must list the same names that Register attaches: a name found only here would pass the
    /// start-scene check in GameBoot.Prepare yet have no builder. Card names count from 1, so the
    /// first is Gallery/AdCard1.
    /// </summary>
    public static readonly string[] Names =
    [
        Effects, Confirmation, Notice, LongConfirmation, AreaConfirmation,
        .. Enumerable.Range(1, AdCardBuilder.FeatureCount).Select(n => AdCardPrefix + n),
    ];

    public static void Register(GameHost host)
    {
        host.Scenes.Register(Effects, BuildEffects);
        host.Scenes.Register(Confirmation, () =>
        {
            Backdrop();
            PopUp.ShowPopUp(Localization.Translate("UI_Lobby/Store_CheckShowAds"), "", null);
            // Queued behind the confirmation: it shows once the confirmation is answered.
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/Store_SuccessBuy"), null, false);
        });
        host.Scenes.Register(Notice, () =>
        {
            Backdrop();
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/AreaUnlock_NeedJewel"), null, false);
        });
        host.Scenes.Register(LongConfirmation, () =>
        {
            Backdrop();
            PopUp.ShowPopUp(Localization.Translate("UI_Lobby/Ads_Feature1_Desc"), Localization.Translate("UI_Lobby/Ads_Feature3_Desc"), null);
        });
        host.Scenes.Register(AreaConfirmation, () =>
        {
            Backdrop();
            PopUp.ShowPopUp(AreaUnlock.BuyAreaQuestion(1500), "", null);
        });
        for (int n = 0; n < AdCardBuilder.FeatureCount; n++)
        {
            // A for loop shares one n among its lambdas, so without this copy each card scene
            // would open with the final n, FeatureCount, instead of its own index. Feature 0 goes
            // with the name ending in 1.
            int feature = n;
            host.Scenes.Register(AdCardPrefix + (n + 1), () =>
            {
                Backdrop();
                AdCard.Open(feature, () => { }, () => { });
            });
        }
    }

    private static Transform Backdrop()
    {
        Ui.MainCamera(Color.FromHex("#8FD3F4"));
        var canvas = Ui.ScreenCanvas("Canvas");
        Ui.FullImage("Sky", canvas.Transform, SpriteKeys.Sky, Color.White);
        Ui.Image("Hills", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(1080, 660), SpriteKeys.Hills);
        return canvas.Transform;
    }

    private static void BuildEffects()
    {
        var root = Backdrop();
        var layer = GameObject.CreateUI("EffectLayer", root);
        layer.RectTransform.SizeDelta = Vector2.Zero;
        // One unit of a child's local position now spans PixelsPerUnit canvas units, so effects
        // can be placed in their own units.
        layer.Transform.LocalScale = new Vector3(EffectPlayer.PixelsPerUnit, EffectPlayer.PixelsPerUnit, 1);
        var gallery = root.GameObject.AddComponent<EffectGalleryPlayer>();
        gallery.layer = layer.Transform;
    }
}
