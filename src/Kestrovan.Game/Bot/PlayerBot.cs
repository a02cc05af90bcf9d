using System.Numerics;
using Kestrovan.Engine;
using Kestrovan.Engine.Input;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Scenes.MissionUi;
using Kestrovan.Game.Scenes.Prefabs;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Bot;

/// <summary>
/// A scripted player for whole missions, playing only through the named buttons and axes a
/// person uses. It skips the fly-through, walks the walking grid's way to the final zombie,
/// turns on any zombie it sees (at a person's speed, after a moment to react), fires, backs
/// off from one at arm's length, reloads, takes the other gun when one runs dry, and walks
/// over ammunition and first aid it sees when it needs them. At the end of the way it looks
/// around, then walks the way back, and so on until the mission ends. Standing still, it only skips
/// the flight. It acts at the start of each frame, right after the devices are read.
/// </summary>
public sealed class PlayerBot : IWorldSystem
{
    public const float ReactionTime = 0.25f;
    public const float BackOffDistance = 3.5f;
    public const float AimDownSightsDistance = 5f;
    public const float KitRange = 12f;
    public const float KitPatience = 8f;
    public const float StuckCheckInterval = 2f;
    public const float LookAroundStep = 10f;
    public const float LookAroundTime = 6f;
    public const float BombReach = 3.5f;
    public const float ComputerReach = 6f;
    public const float MineClearance = 2f;
    public const float TaskCheckInterval = 1f;

    private readonly World world;
    private readonly BotControls controls;
    private readonly BotAim aim;
    private readonly BotSight sight;
    private readonly BotRoute route;
    private readonly BotObjectives objectives;
    private Vector3? task;
    private float taskCheckAt;
    private readonly HashSet<SceneObject> givenUpKits = new();
    private readonly BotMenu menu;
    private Scene? planned;
    private Vector3 start;
    private Vector3 goal;
    private float sweepAt = float.PositiveInfinity;
    private SceneObject? target;
    private float targetSeenAt;
    private SceneObject? kit;
    private float kitChosenAt;
    private float lastSwitch = float.NegativeInfinity;
    private Vector3 stuckFrom;
    private float stuckCheckAt;
    private bool failed;
    private bool reported;

    private PlayerBot(World world, bool still)
    {
        this.world = world;
        Still = still;
        controls = new BotControls(InputSystem.Of(world));
        aim = new BotAim(controls);
        sight = new BotSight(world);
        route = new BotRoute(world);
        objectives = new BotObjectives(world);
        menu = new BotMenu(world);
    }

    /// <summary>Starts a bot in the world; it plays from the next frame on, across scene loads.</summary>
    public static PlayerBot Install(World world, bool still = false)
    {
        var bot = new PlayerBot(world, still);
        world.AddSystem(bot);
        return bot;
    }

    /// <summary>The bot's hands: what it holds and pushes now.</summary>
    public BotControls Controls => controls;

    /// <summary>The bot skips the flight and then touches nothing.</summary>
    public bool Still { get; }

    /// <summary>A paused bot lets go of every control and touches nothing, in the menu or in a mission.</summary>
    public bool Paused { get; set; }

    /// <summary>0 while the completion screen shows, 1 while the game-over screen does, otherwise null.</summary>
    public int? Outcome =>
        world.Find(MissionScreens.CompleteName) is not null ? 0
        : world.Find(MissionScreens.GameOverName) is not null ? 1
        : null;

    public FramePhase Phase => FramePhase.Control;

    void IWorldSystem.BeforeFrame()
    {
        try
        {
            Step();
        }
        catch (Exception e) when (!failed)
        {
            // One report; the bot lets go and the game goes on.
            failed = true;
            controls.ReleaseAll();
            Log.Error($"PlayerBot failed: {e.Message}");
        }
    }

    // The frame a result screen shows, the bot says how the mission ended.
    void IWorldSystem.AfterFrame()
    {
        if (Outcome is not { } outcome) reported = false;
        else if (!reported) Report(outcome);
    }

    private float Now => world.Clock.Time;
    private float Delta => world.Clock.RealDeltaTime;

    private void Step()
    {
        if (failed) return;
        controls.NextFrame();
        controls.Move(Vector2.Zero);
        controls.Look(0f, 0f);
        // Once the mission is won, a person lowers the gun: no more kills after the target.
        if (Outcome is not null || Paused || world.FindComponent<GP_manager>() is { IsCompletionPending: true })
        {
            controls.ReleaseAll();
            return;
        }
        if (menu.Step()) return;
        // The skip button takes the jump key, as the button says.
        if (world.Find(MissionIntroPanels.SkipName) is { ActiveInHierarchy: true })
        {
            controls.Tap(InputNames.Jump);
            return;
        }
        var player = world.Find(ObjectNames.Player)?.Transform;
        var eye = KitLinks.MainCamera(world);
        var look = world.Find(ObjectNames.PlayerLook)?.GetComponent<SmoothMouseLook>();
        var weapons = world.FindComponent<PlayerWeapons>();
        if (Still || player is null || eye is null || look is not { isStarted: true } || weapons is null) return;

        if (planned != world.ActiveScene) PlanToGoal(player.Position);
        var seen = sight.NearestZombie(eye.Position, eye.Forward);
        if (seen?.Root != target)
        {
            target = seen?.Root;
            targetSeenAt = Now;
        }
        Hands(weapons, engaged: seen is not null);
        if (seen is { } zombie) Fight(look, eye, player, weapons, zombie.Point);
        else if (objectives.BombInReach(player.Position, BombReach) is { } bomb) Defuse(look, eye, bomb);
        else if (objectives.ComputerInReach(player.Position, ComputerReach) is { } computer) Fight(look, eye, player, weapons, computer);
        else
        {
            FollowTasks(player.Position);
            Walk(look, eye, player);
        }
    }

    private void Report(int outcome)
    {
        reported = true;
        var weapon = world.FindComponent<PlayerWeapons>()?.CurrentWeaponBehaviorComponent;
        float health = world.FindComponent<FPSPlayer>()?.hitPoints ?? 0f;
        Log.Info($"PlayerBot: {(outcome == 0 ? "mission complete" : "game over")} at {Now:0.#} s of game time, " +
            $"{PlayerPref.KillEnemy} of {PlayerPref.TotalEnemy} kills, health {health:0}, {PlayerPref.CurrentWeaponName} {weapon?.bulletsLeft ?? 0}/{weapon?.ammo ?? 0}.");
    }

    private void PlanToGoal(Vector3 from)
    {
        planned = world.ActiveScene;
        var end = world.FindComponent<LevelZombieInfo>()?.End_Zombie?.Transform;
        start = from;
        goal = end is null ? from : end.Children.Count > 0 ? end.Children[0].Position : end.Position;
        sweepAt = float.PositiveInfinity;
        givenUpKits.Clear();
        kit = null;
        route.Plan(from, goal);
        stuckFrom = from;
        stuckCheckAt = Now + StuckCheckInterval;
    }

    // Aim at the zombie and fire once on it; back away when it comes to arm's length.
    private void Fight(SmoothMouseLook look, Transform eye, Transform player, PlayerWeapons weapons, Vector3 point)
    {
        float error = aim.Turn(look, eye.Forward, point - eye.Position, Delta);
        float distance = Vector3.Distance(eye.Position, point);
        // Beyond arm's length a person aims down the sights, where the gun scatters less.
        controls.Set(InputNames.Aim, distance > AimDownSightsDistance);
        var away = BotRoute.Flat(player.Position - point);
        // Backing off, never onto a mine.
        if (distance < BackOffDistance && away.LengthSquared() > 1e-4f && !objectives.MineNear(player.Position + Vector3.Normalize(away) * 1.5f, MineClearance))
            controls.Move(Stick(eye, away));
        // Fire once the aim is well inside a head's width (about a fifth of a metre).
        float tolerance = MathF.Max(0.6f, MathF.Atan2(0.08f, distance) * Angles.Rad2Deg);
        bool onTarget = error <= tolerance && Now - targetSeenAt >= ReactionTime
            && !objectives.HostageInLine(eye.Position, point) && !objectives.HostageInLine(eye.Position, eye.Position + eye.Forward * distance);
        var weapon = weapons.CurrentWeaponBehaviorComponent;
        bool automatic = weapon is { automatic: true };
        controls.Set(InputNames.Fire, onTarget && (automatic || !controls.IsHeld(InputNames.Fire)));
        stuckCheckAt = Now + StuckCheckInterval;
        stuckFrom = player.Position;
    }

    // Stand by the bomb and keep it in view until its bar has run down.
    private void Defuse(SmoothMouseLook look, Transform eye, Objectives.TimeBomb bomb)
    {
        controls.Set(InputNames.Fire, false);
        controls.Set(InputNames.Aim, false);
        aim.Turn(look, eye.Forward, bomb.Transform.Position + new Vector3(0f, 0.3f, 0f) - eye.Position, Delta);
        stuckCheckAt = Now + StuckCheckInterval;
    }

    // Now and then, head for the nearest open task (a ticking bomb, a held hostage, a standing computer); with none
    // left, back to the way to the final zombie.
    private void FollowTasks(Vector3 at)
    {
        if (Now < taskCheckAt) return;
        taskCheckAt = Now + TaskCheckInterval;
        var next = objectives.Next(at);
        if (next is { } point)
        {
            if (task is { } current && BotRoute.Flat(current - point).Length() < 1f && !route.Done) return;
            task = point;
            sweepAt = float.PositiveInfinity;
            route.Plan(at, point);
        }
        else if (task is not null)
        {
            task = null;
            route.Plan(at, goal);
        }
    }

    // Walk the way (or to a wanted kit in sight); at the end of the way, look around.
    private void Walk(SmoothMouseLook look, Transform eye, Transform player)
    {
        controls.Set(InputNames.Fire, false);
        controls.Set(InputNames.Aim, false);
        var to = KitToFetch(eye, player) ?? route.Next(player.Position);
        if (to is null) to = Sweep(player.Position);
        if (to is not { } point)
        {
            // At the end of the way: turn on the spot, level, to find what is left.
            var aside = Vector3.Transform(BotRoute.Flat(eye.Forward), Quaternion.CreateFromAxisAngle(Vector3.UnitY, LookAroundStep * Angles.Deg2Rad));
            aim.Turn(look, eye.Forward, aside, Delta);
            return;
        }
        var way = BotRoute.Flat(point - player.Position);
        aim.Turn(look, eye.Forward, way, Delta);
        controls.Move(Stick(eye, way));
        Unstick(player.Position);
    }

    // After looking around at one end of the way for a while, walk the street to the other end.
    private Vector3? Sweep(Vector3 at)
    {
        if (float.IsPositiveInfinity(sweepAt)) sweepAt = Now + LookAroundTime;
        if (Now < sweepAt) return null;
        sweepAt = float.PositiveInfinity;
        var far = BotRoute.Flat(at - start).Length() < BotRoute.Flat(at - goal).Length() ? goal : start;
        route.Plan(at, far);
        return route.Next(at);
    }

    private Vector3? KitToFetch(Transform eye, Transform player)
    {
        if (kit is { IsDestroyed: false, ActiveInHierarchy: true } && Now - kitChosenAt < KitPatience && Wanted(kit)) return kit.Transform.Position;
        if (kit is not null)
        {
            // Taken, or out of reach: back to the way from here.
            if (!kit.IsDestroyed && kit.ActiveInHierarchy) givenUpKits.Add(kit);
            kit = null;
            route.Replan(player.Position);
        }
        // Straight to the kit, so only where no mine lies on the way.
        kit = sight.NearestKit(eye.Position, eye.Forward, KitRange, c => !givenUpKits.Contains(c.Object) && Wanted(c.Object)
            && !objectives.MineOnWay(player.Position, c.Transform.Position, MineClearance));
        kitChosenAt = Now;
        return kit?.Transform.Position;
    }

    // A kit is wanted when it would give something: rounds for the gun in hand, or health.
    private bool Wanted(SceneObject thing)
    {
        if (thing.GetComponent<AmmoPickup>() is not null)
            return world.FindComponent<PlayerWeapons>()?.CurrentWeaponBehaviorComponent is { melee: false } w && w.ammo < w.maxAmmo;
        return thing.GetComponent<HealthPickup>() is not null
            && world.FindComponent<FPSPlayer>() is { } p && p.hitPoints < p.maximumHitPoints;
    }

    // Reload an empty gun, top it up between fights, and take the other gun when this one is dry.
    private void Hands(PlayerWeapons weapons, bool engaged)
    {
        var weapon = weapons.CurrentWeaponBehaviorComponent;
        if (weapon is null || weapon.reloading || weapon.melee || Now - lastSwitch < 1f) return;
        if (weapon.bulletsLeft == 0 && weapon.ammo > 0) controls.Tap(InputNames.Reload);
        else if (!engaged && weapon.bulletsLeft < weapon.bulletsPerClip / 2 && weapon.ammo > 0) controls.Tap(InputNames.Reload);
        else if (weapon.bulletsLeft == 0 && weapon.ammo == 0) SwitchGun(weapons);
    }

    private void SwitchGun(PlayerWeapons weapons)
    {
        int primary = PlayerPref.primarygun + Guns.FirstGunSlot;
        int secondary = PlayerPref.secondarygun + Guns.FirstGunSlot;
        int other = weapons.currentWeapon == primary ? secondary : primary;
        if (weapons.WeaponAt(other) is not { } next || next.bulletsLeft + next.ammo <= 0 && !next.melee) return;
        controls.Tap(other == primary ? InputNames.Primary : InputNames.Secondary);
        lastSwitch = Now;
    }

    // Walking but not getting anywhere: jump and plan the way again from here.
    private void Unstick(Vector3 at)
    {
        if (Now < stuckCheckAt) return;
        if (BotRoute.Flat(at - stuckFrom).Length() < 0.6f)
        {
            controls.Tap(InputNames.Jump);
            route.Replan(at);
        }
        stuckFrom = at;
        stuckCheckAt = Now + StuckCheckInterval;
    }

    // The movement stick that walks along a ground direction, whichever way the view faces.
    private static Vector2 Stick(Transform eye, Vector3 direction)
    {
        var forward = Vector3.Normalize(BotRoute.Flat(eye.Forward) + new Vector3(0, 0, 1e-6f));
        var right = new Vector3(-forward.Z, 0f, forward.X);
        var d = Vector3.Normalize(direction);
        var stick = new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, forward));
        return stick / MathF.Max(MathF.Abs(stick.X), MathF.Max(MathF.Abs(stick.Y), 1e-4f));
    }
}
