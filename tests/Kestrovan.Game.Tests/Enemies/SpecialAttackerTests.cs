/*
 * Covers two enemies that act on the distance to their target: a bomber that warns and then
 * explodes, and a screamer that freezes and vanishes. The bomber is tested inside a ManagerStage,
 * where its blast must hurt the player and bring up the game over panel, and once alone without a
 * manager. Tests move the target by hand and run a frame or more before reading the result. The
 * helpers at the end need the player, canvas and manager of that stage to exist already.
 */
using System.Numerics;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Enemies;
using Kestrovan.Game.Tests.Mission;
using Kestrovan.TestSupport;

namespace Kestrovan.Game.Tests.Enemies;

/// <summary>The bomber and the screaming zombie.</summary>
public class SpecialAttackerTests
{
    [Fact]
    public void The_bomber_warns_once_however_often_the_player_comes_back_and_blows_up_once_at_three_metres()
    {
        Suicide? bomber = null;
        using var stage = new ManagerStage(content: w => bomber = Bomber(w, new Vector3(0f, 0f, -50f)));
        stage.Start();
        // The panel is hung on the manager before the player comes near, so the first warning has
        // something to show.
        var notice = Notice(stage);
        var player = stage.World.Find("FPS Player")!.Transform;
        player.Position = Vector3.Zero;
        stage.Host.Frames(5);
        Assert.False(bomber!.is_suiciderNearbyShow);

        // The bomber stands at z = -50, so the distance drops from 50 m to 29 m here, and the
        // warning must appear.
        player.Position = new Vector3(0f, 0f, -21f);
        stage.Host.Frames(2);
        Assert.True(bomber.is_suiciderNearbyShow);
        Assert.True(notice.Object.ActiveInHierarchy);
        // The notice has to leave by itself before the second approach, or its first showing would
        // be mistaken for a repeat.
        Assert.True(stage.Host.Until(() => notice.State == PanelState.Hidden || !notice.Object.ActiveInHierarchy, 60 * 6), "the warning never went");
        player.Position = Vector3.Zero;
        stage.Host.Frames(5);
        // Going back to 50 m and returning to 25 m must not warn again. At that distance the
        // player is also still unhurt.
        player.Position = new Vector3(0f, 0f, -25f);
        stage.Host.Frames(30);
        Assert.True(notice.State == PanelState.Hidden || !notice.Object.ActiveInHierarchy, "the warning showed a second time");
        Assert.True(stage.Player.hitPoints >= 1f);

        // This leaves 2.5 m between them, under the three metres, and a single frame must be
        // enough for the blast.
        player.Position = new Vector3(0f, 0f, -47.5f);
        stage.Host.Frames(1);
        Assert.True(bomber.isDead);
        Assert.False(bomber.Object.ActiveSelf);
        Assert.True(stage.Player.hitPoints < 1f);
        Assert.True(stage.Host.Until(() => stage.World.Find("GameOverPanel") is not null, 60 * 3));
    }

    [Fact]
    public void A_shot_bomber_at_any_distance_ends_the_mission_and_without_a_manager_it_only_deactivates_itself()
    {
        Suicide? far = null;
        using (var stage = new ManagerStage(content: w => far = Bomber(w, new Vector3(0f, 0f, -200f))))
        {
            stage.Start();
            // Attack is called directly with the player about 200 m away, so the blast here does
            // not depend on closeness.
            far!.Attack();
            Assert.True(far.isDead);
            Assert.True(stage.Player.hitPoints < 1f);
            Assert.True(stage.Host.Until(() => stage.World.Find("GameOverPanel") is not null, 60 * 3));
        }

        Suicide? lone = null;
        SceneObject? target = null;
        using var host = TestStage.Start("Pass", w =>
        {
            target = w.Create("Player");
            target.Transform.Position = new Vector3(0f, 0f, 10f);
            lone = w.Create("Bomber").Add(new Suicide { Target = target.Transform });
        });
        lone!.Attack();
        // isDead stays false here and also after the approach below, so without a manager the sign
        // of the blast is the object being switched off.
        Assert.False(lone.isDead);
        target!.Transform.Position = new Vector3(0f, 0f, 2f);
        host.Frames(1);
        Assert.True(lone.is_suiciderNearbyShow);
        Assert.False(lone.isDead);
        Assert.False(lone.Object.ActiveSelf);
    }

    [Fact]
    public void The_screamer_freezes_where_it_stands_at_four_and_a_half_metres_and_is_gone_two_seconds_later()
    {
        AttackonCamera? screamer = null;
        SceneObject? camera = null;
        using var host = TestStage.Start("Pass", w =>
        {
            camera = w.Create("Fly Camera");
            camera.Transform.Position = new Vector3(0f, 0f, 10f);
            var root = w.Create("Screamer");
            root.Add(new NavAgent());
            var body = w.Create("Zombie", root);
            w.Create("Zombie", body).Add(new Animator());
            screamer = root.Add(new AttackonCamera { Target = camera.Transform, sound_scream = root.Add(new AudioSource { Clip = Game.Art.Sounds.GameSounds.ZombieScream }) });
        });
        var agent = screamer!.GetComponent<NavAgent>()!;
        host.Frames(30);
        Assert.Equal("SeeTarget", screamer.behavior);
        Assert.True(agent.Enabled);

        // The camera is now 4.4 m from where the screamer was placed, just under the limit of four
        // and a half.
        camera!.Transform.Position = new Vector3(0f, 0f, 4.4f);
        host.Frames(1);
        Assert.Equal("default", screamer.behavior);
        Assert.False(agent.Enabled);
        Assert.True(screamer.sound_scream!.IsPlaying);
        // The position is read after the freeze, so the later comparison covers the wait alone and
        // not the walk before it.
        var at = screamer.Transform.Position;
        host.Seconds(1.9f);
        Assert.False(screamer.IsDestroyed);
        Assert.Equal(at, screamer.Transform.Position);
        host.Seconds(0.2f);
        Assert.True(screamer.Object.IsDestroyed);
    }

    /// <summary>
    /// The player must already be in the world when this runs, since its transform is looked up at
    /// once as the target.
    /// </summary>
    private static Suicide Bomber(World w, Vector3 at)
    {
        var bomber = w.Create("Bomber");
        bomber.Layer = Game.Content.GameLayers.Suicide;
        bomber.Transform.Position = at;
        return bomber.Add(new Suicide { Target = w.Find("FPS Player")!.Transform });
    }

    /// <summary>
    /// The panel starts inactive, so finding it active later can only come from the warning. It is
    /// created under the canvas and handed to the manager's component, which must both exist by
    /// then.
    /// </summary>
    private static AnimatedPanel Notice(ManagerStage stage)
    {
        var offers = stage.Manager.GetComponent<ExtraItemADs>()!;
        var notice = RectTransform.Create(stage.World, "TextExtraWarning", stage.World.Find("CF2-Canvas")!).Object.Add(new AnimatedPanel());
        notice.Object.SetActive(false);
        offers.TextExtraWarning = notice;
        return notice;
    }
}
