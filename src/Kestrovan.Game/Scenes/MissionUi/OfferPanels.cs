using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Art.Sounds;
using Kestrovan.Game.Scenes.Screens;

namespace Kestrovan.Game.Scenes.MissionUi;

/// <summary>
/// The in-play offers on their own canvas: the health and ammunition windows with their cash and
/// video buttons, the lack-of-cash window with its two markers, the HUD's notices, and the
/// enjoying and rating windows (drawn over the result screens, where they appear). The two
/// offer buttons sit on "Menu_main" beside the health bar and the ammunition counter. Fills
/// the offers component and the video rewards on the manager's object, adding them if missing.
/// Call it while the scene is built, after the HUD and the manager's components.
/// </summary>
public static class OfferPanels
{
    public const string CanvasName = "Offers";
    public const string HealthWindowName = "HealthOffer";
    public const string AmmoWindowName = "AmmoOffer";
    public const string LackOfCashName = "LackOfCash";
    public const string EnjoyingName = "EnjoyingWindow";
    public const string RateName = "RateusWindow";
    public const string HealthButtonName = "HealthOfferButton";
    public const string AmmoButtonName = "AmmoOfferButton";

    /// <summary>The inputs that open the offers while the cursor looks around (H and B on the keyboard).</summary>
    public const string HealthOfferInput = "Health Offer";
    public const string AmmoOfferInput = "Ammo Offer";

    private static readonly Vector2 ButtonSize = new(420, 110);
    // The rating windows open beside the results, at the right.
    private static readonly Vector2 SideSize = new(720, 520), SideButtonSize = new(310, 100);
    // Windows may open over one another: their cards are nearly opaque.
    private static readonly Colour CardColour = new(0.07f, 0.08f, 0.1f, 0.97f);
    private static readonly Vector2 NoticeSize = new(620, 96);
    private static readonly Vector2 ItemNoticeAt = new(32, 160);

    public static ExtraItemADs Build(World world, SceneObject managerObject)
    {
        var manager = managerObject.GetComponent<GP_manager>()!;
        var offers = managerObject.GetComponent<ExtraItemADs>() ?? managerObject.Add(new ExtraItemADs());
        if (managerObject.GetComponent<VexelAdsExample>() is null) managerObject.Add(new VexelAdsExample());
        // Built once per scene, however often it is asked for.
        if (world.Find(CanvasName) is not null) return offers;

        var canvas = Ui.Canvas(world, CanvasName, 6);
        offers.m_Canvas = canvas.GetComponent<Canvas>();
        offers.player = world.Find(ObjectNames.Player)?.GetComponent<FPSPlayer>();
        offers.TxtAmo = manager.GPMain.TxtAmmo;
        BuildCashBox(offers, manager.GPMain);
        BuildSounds(canvas, offers);
        BuildOfferButtons(world, manager.GPMain.Menu, managerObject);
        // Notices first, so the windows are drawn over them.
        BuildNotices(world, canvas, offers);

        (offers.health, _) = OfferWindow(world, canvas, HealthWindowName, "补充生命", "plus", Ui.Health, "立即恢复 10 点生命",
            managerObject, nameof(ExtraItemADs.useButon_health), "Playmode_Health", nameof(ExtraItemADs.healthAnimate_out));
        (offers.bullets, var ammoCard) = OfferWindow(world, canvas, AmmoWindowName, "补充弹药", "crosshair", UiColours.Accent, "当前武器备弹 + 6",
            managerObject, nameof(ExtraItemADs.useButon_Bullet), "Playmode_Bullet", nameof(ExtraItemADs.bulletAnimate_out), height: 660);
        // The ammunition window also offers a free grenade for a video.
        var grenade = Ui.Button(world, "FreeGrenadeButton", ammoCard, Ui.Bottom, new Vector2(0, -40),
            new Vector2(880, 80), "看视频 领取手榴弹 + 1", accent: false, fontSize: 36);
        grenade.Bind(managerObject, nameof(VexelAdsExample.ShowRewardedAd), "Playmode_Grenade");
        BuildLackOfCash(world, canvas, offers, managerObject);
        BuildRating(world, canvas, offers, managerObject);
        return offers;
    }

    // The HUD's cash counter box is the one the counting animation moves in.
    private static void BuildCashBox(ExtraItemADs offers, GP_MainC main)
    {
        var box = main.TxtCash.Object.Transform.Parent!.Object;
        offers.Cash = box.GetComponent<AnimatedPanel>() ?? box.Add(new AnimatedPanel { From = SlideEdge.Top, Distance = 60f });
        offers.TxtCash = main.TxtCash;
    }

    private static void BuildSounds(SceneObject canvas, ExtraItemADs offers)
    {
        offers.counting = canvas.Add(new AudioSource { Clip = GameSounds.Tick, Loop = true, RealTime = true, Volume = 0.6f });
        offers.AudioSwipe = canvas.Add(new AudioSource { Clip = GameSounds.Swipe, RealTime = true });
        offers.AudioHeadShoot = canvas.Add(new AudioSource { Clip = GameSounds.Headshot, RealTime = true });
    }

    // Buttons beside the armor ring and the ammunition counter open the two offers; their
    // keys open them too while the cursor is captured for looking.
    private static void BuildOfferButtons(World world, SceneObject menu, SceneObject gp)
    {
        var map = InputSystem.Of(world).Map;
        if (!map.HasButton(HealthOfferInput)) map.DefineButton(HealthOfferInput, InputBinding.Of(Key.H));
        if (!map.HasButton(AmmoOfferInput)) map.DefineButton(AmmoOfferInput, InputBinding.Of(Key.B));

        var health = Ui.Button(world, HealthButtonName, menu, Ui.TopLeft, new Vector2(646, 28), new Vector2(150, 112), "补血  H", fontSize: 44, icon: "plus");
        health.Bind(gp, nameof(ExtraItemADs.healthAnimate_in));
        health.Object.Add(new ButtonShortcut { Input = HealthOfferInput });
        var ammo = Ui.Button(world, AmmoButtonName, menu, Ui.BottomRight, new Vector2(-40, -32), new Vector2(200, 118), "补弹  B", fontSize: 44, icon: "plus");
        ammo.Bind(gp, nameof(ExtraItemADs.BulletAnimate_in));
        ammo.Object.Add(new ButtonShortcut { Input = AmmoOfferInput });
    }

    /// <summary>
    /// A hidden full-screen window: dimmed backdrop, centred card with title and close button. A
    /// <paramref name="side"/> window (over the result screens) sits at the right over a clear
    /// backdrop, so the results stay readable beside it.
    /// </summary>
    private static (AnimatedPanel Window, SceneObject Card) Window(World world, SceneObject canvas, string name, string title,
        Colour titleColour, Vector2 size, SceneObject gp, string closeOperation, bool side = false)
    {
        var screen = Ui.Fill(world, name, canvas, active: false);
        screen.Add(new Image { Colour = new Colour(0f, 0f, 0f, side ? 0f : 0.5f) });
        var card = side
            ? Ui.Panel(world, "Card", screen, Ui.Right, new Vector2(-40, 0), size, colour: CardColour)
            : Ui.Panel(world, "Card", screen, Ui.Centre, Vector2.Zero, size, colour: CardColour);
        var strip = Ui.Box(world, "Accent", card, Ui.Top, new Vector2(0, 0), new Vector2(size.X - 48, 8));
        strip.Add(new Image { Colour = titleColour, RaycastTarget = false });
        Ui.Label(world, "Title", card, Ui.Top, new Vector2(0, 28), new Vector2(size.X - 200, 90), title, side ? 56 : 68, titleColour);
        var close = Ui.Button(world, "CloseButton", card, Ui.TopRight, new Vector2(-24, 24), new Vector2(84, 84), "", accent: false, icon: "close");
        close.Bind(gp, closeOperation);
        var panel = screen.Add(new AnimatedPanel { From = SlideEdge.Bottom, Distance = 140f, Duration = 0.3f });
        return (panel, card);
    }

    /// <summary>An offer: what it gives, a cash button and a video button; a taller card leaves a row below them.</summary>
    private static (AnimatedPanel Window, SceneObject Card) OfferWindow(World world, SceneObject canvas, string name, string title, string icon,
        Colour colour, string what, SceneObject gp, string buyOperation, string rewardType, string closeOperation, float height = 560)
    {
        var (window, card) = Window(world, canvas, name, title, UiColours.Accent, new Vector2(1000, height), gp, closeOperation);
        var badge = Ui.Box(world, "Badge", card, Ui.Top, new Vector2(0, 136), new Vector2(140));
        badge.Add(new Image { Colour = UiColours.Track, Shape = ImageShape.Circle, RaycastTarget = false });
        Ui.Icon(world, "Icon", badge, Ui.Centre, Vector2.Zero, 90, icon, colour);
        Ui.Label(world, "What", card, Ui.Top, new Vector2(0, 290), new Vector2(900, 60), what, 44);
        var buy = Ui.Button(world, "CashButton", card, Ui.Top, new Vector2(-230, 380), ButtonSize, $"{ExtraItemADs.Price} 金钱购买");
        buy.Bind(gp, buyOperation);
        var video = Ui.Button(world, "VideoButton", card, Ui.Top, new Vector2(230, 380), ButtonSize, "看视频 免费", accent: false, fontSize: 58, icon: "play");
        video.Bind(gp, nameof(VexelAdsExample.ShowRewardedAd), rewardType);
        return (window, card);
    }

    private static void BuildLackOfCash(World world, SceneObject canvas, ExtraItemADs offers, SceneObject gp)
    {
        var (window, card) = Window(world, canvas, LackOfCashName, "金钱不足", Ui.Danger, new Vector2(1000, 560), gp, nameof(ExtraItemADs.lackofcash_out));
        offers.Lackofcash = window;
        offers.LackoffCash_Health = Marker(world, card, "LackoffCash_Health", "补充生命需要 100 金钱", "看视频 免费补血", "Playmode_Health", gp);
        offers.LackoffCash_Bullet = Marker(world, card, "LackoffCash_Bullet", "补充弹药需要 100 金钱", "看视频 免费补弹", "Playmode_Bullet", gp);
        // Leaving goes back to the game, past the ammunition window this one may cover.
        var back = Ui.Button(world, "BackButton", card, Ui.Bottom, new Vector2(230, -50), ButtonSize, "返回游戏", accent: false);
        back.Bind(gp, nameof(ExtraItemADs.lackofcash_out)).Bind(gp, nameof(ExtraItemADs.bulletAnimate_out));
        card.Transform.Find("CloseButton")!.Object.GetComponent<Button>()!.Bind(gp, nameof(ExtraItemADs.bulletAnimate_out));
    }

    // The marker of one offer: why the cash fell short and the video that grants it instead.
    private static SceneObject Marker(World world, SceneObject card, string name, string why, string caption, string rewardType, SceneObject gp)
    {
        var marker = Ui.Fill(world, name, card, active: false);
        Ui.Label(world, "Why", marker, Ui.Top, new Vector2(0, 150), new Vector2(900, 60), why, 44);
        Ui.Label(world, "Offer", marker, Ui.Top, new Vector2(0, 226), new Vector2(900, 50), "观看一段视频即可免费获得", 34, UiColours.TextDim);
        var video = Ui.Button(world, "VideoButton", marker, Ui.Bottom, new Vector2(-230, -50), ButtonSize, caption, fontSize: 58, icon: "play");
        video.Bind(gp, nameof(VexelAdsExample.ShowRewardedAd), rewardType);
        return marker;
    }

    private static void BuildRating(World world, SceneObject canvas, ExtraItemADs offers, SceneObject gp)
    {
        var (enjoy, card) = Window(world, canvas, EnjoyingName, "喜欢这款游戏吗？", UiColours.Accent, SideSize, gp, nameof(GP_manager.EnjoyingWindow_out), side: true);
        Ui.Label(world, "Question", card, Ui.Top, new Vector2(0, 170), new Vector2(640, 60), "你的支持是我们前进的动力", 38, UiColours.TextDim);
        var like = Ui.Button(world, "LikeButton", card, Ui.Bottom, new Vector2(-165, -60), SideButtonSize, "喜欢");
        like.Bind(gp, nameof(GP_manager.EnjoyingWindow_out)).Bind(gp, nameof(ExtraItemADs.RateusAnimate_in));
        var no = Ui.Button(world, "NotNowButton", card, Ui.Bottom, new Vector2(165, -60), SideButtonSize, "还不错", accent: false);
        no.Bind(gp, nameof(GP_manager.EnjoyingWindow_out));
        offers.EnjoyingWindow = enjoy;

        var (rate, rateCard) = Window(world, canvas, RateName, "给我们评个分吧", UiColours.Accent, SideSize with { Y = 560 }, gp, nameof(ExtraItemADs.RateusAnimate_out), side: true);
        for (int i = 0; i < 5; i++)
            Ui.Icon(world, "Star" + i, rateCard, Ui.Top, new Vector2((i - 2) * 100, 190), 80, "star", UiColours.Accent);
        Ui.Label(world, "Ask", rateCard, Ui.Top, new Vector2(0, 270), new Vector2(640, 60), "五星好评，让更多玩家找到我们", 34, UiColours.TextDim);
        var go = Ui.Button(world, "RateButton", rateCard, Ui.Bottom, new Vector2(-165, -60), SideButtonSize, "去评分");
        go.Bind(gp, nameof(GP_manager.RateUs), "");
        var later = Ui.Button(world, "LaterButton", rateCard, Ui.Bottom, new Vector2(165, -60), SideButtonSize, "以后再说", accent: false);
        later.Bind(gp, nameof(ExtraItemADs.RateusAnimate_out));
        offers.RateusWindow = rate;
    }

    private static void BuildNotices(World world, SceneObject canvas, ExtraItemADs offers)
    {
        offers.healthEquiped = Notice(world, canvas, "healthEquiped", Ui.TopLeft, ItemNoticeAt, "plus", Ui.Health, "生命 + 10");
        offers.healthFull = Notice(world, canvas, "healthFull", Ui.TopLeft, ItemNoticeAt, "check", Ui.Health, "生命已满");
        offers.AmmoEquiped = Notice(world, canvas, "AmmoEquiped", Ui.TopLeft, ItemNoticeAt, "plus", UiColours.Accent, "备弹 + 6");
        offers.MagazineFull = Notice(world, canvas, "MagazineFull", Ui.TopLeft, ItemNoticeAt, "check", UiColours.Accent, "弹药已满");
        offers.armorEquiped = Notice(world, canvas, "armorEquiped", Ui.TopLeft, ItemNoticeAt, "check", Colour.FromHex("#5AB4FF"), "护甲已装备");
        offers.FreeGrenade = Notice(world, canvas, "FreeGrenade", Ui.TopLeft, ItemNoticeAt, "dot", UiColours.Accent, "获得手榴弹 + 1");
        offers.HeadShoot = Notice(world, canvas, "HeadShoot", Ui.Centre, new Vector2(0, -190), "crosshair", Ui.Danger, "爆头！", new Vector2(420, 110), 64);
        offers.TextMinesNearby = Notice(world, canvas, "TextMinesNearby", Ui.Top, new Vector2(0, 420), "close", Ui.Danger, "附近有地雷，小心脚下！", new Vector2(1000, 96));
        offers.TextExtraWarning = Notice(world, canvas, "TextExtraWarning", Ui.Top, new Vector2(0, 420), "close", Ui.Danger, "自爆僵尸正在靠近，别让它接近你！", new Vector2(1000, 96));
    }

    /// <summary>A hidden strip with a coloured edge, an icon and one line of text, sliding in from the side it sits on.</summary>
    private static AnimatedPanel Notice(World world, SceneObject canvas, string name, Vector2 anchor, Vector2 at, string icon, Colour colour,
        string text, Vector2? size = null, float fontSize = 42)
    {
        var extent = size ?? NoticeSize;
        var panel = Ui.Panel(world, name, canvas, anchor, at, extent, active: false);
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var edge = Ui.Box(world, "Edge", panel, Ui.Left, Vector2.Zero, new Vector2(12, extent.Y));
        edge.Add(new Image { Colour = colour, RaycastTarget = false });
        Ui.Icon(world, "Icon", panel, Ui.Left, new Vector2(34, 0), extent.Y * 0.5f, icon, colour);
        Ui.Label(world, "Text", panel, Ui.Left, new Vector2(34 + extent.Y * 0.65f, 0), new Vector2(extent.X - extent.Y, extent.Y), text, fontSize,
            UiColours.Text, TextAnchor.MiddleLeft);
        var from = anchor == Ui.TopLeft ? SlideEdge.Left : SlideEdge.Top;
        return panel.Add(new AnimatedPanel { From = from, Distance = anchor == Ui.TopLeft ? 700f : 80f, Duration = 0.25f });
    }
}
