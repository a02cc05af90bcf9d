using System.Numerics;
using Kestrovan.Game.Content;
using Kestrovan.Engine.Animation;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Navigation;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;
using Kestrovan.Game.Kit;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// The behaviour of a navigation NPC: it holds a post or follows the player (<c>StandWatch</c>),
/// walks a waypoint route (<c>Patrol</c>) or pursues and strikes a target (<c>AttackTarget</c>),
/// one of them at a time. Movement, animation, footsteps and the player's commands are in
/// AI.Movement.cs and AI.Commands.cs, the idle routines in AI.Idle.cs, sight and hearing in
/// AI.Perception.cs, the attack in AI.Attack.cs.
/// </summary>
public partial class AI : Component
{
    public bool spawned;
    public SceneObject? playerObj;
    public Transform? playerTransform;
    public SceneObject? NPCMgrObj;
    public SceneObject? weaponObj;
    public FPSRigidBodyWalker? FPSWalker;
    public NPCAttack? NPCAttackComponent;
    public PlayerWeapons? PlayerWeaponsComponent;
    public WeaponBehavior? WeaponBehaviorComponent;
    public CharacterDamage? TargetCharacterDamageComponent;
    public CharacterDamage? CharacterDamageComponent;
    public NPCSpawner? NPCSpawnerComponent;
    public NPCRegistry? NPCRegistryComponent;
    public AI? TargetAIComponent;
    public NavAgent? agent;
    public List<Collider> colliders = new();
    public bool collisionState;
    public LegacyAnimation? AnimationComponent;
    public Animator? AnimatorComponent;
    public float animSpeed;
    public bool useKinetor;
    public bool recycleNpcObjOnDeath;
    public Transform? objectWithAnims;
    public float randomSpawnChance = 1f;
    public float runSpeed = 6f;
    public float walkSpeed = 1f;
    public float walkAnimSpeed = 1f;
    public float runAnimSpeed = 1f;
    public float speedAmt = 1f;
    public float lastRunTime;
    public float idleYaw;
    public float movingYaw;
    public float yawAmt;
    public int factionNum = 1;
    public bool ignoreFriendlyFire;
    public bool playerAttacked;
    public float attackedTime = -16f;
    public Transform? myTransform;
    public Vector3 upVec;
    public bool huntPlayer;
    public bool patrolOnce;
    public bool walkOnPatrol = true;
    public Transform? curWayPoint;
    public WaypointGroup? waypointGroup;
    public int firstWaypoint = 1;
    public bool standWatch;
    public bool followPlayer;
    public bool followOnUse;
    public bool leadPlayer;
    public bool orderedMove;
    public bool playerFollow;
    public bool animInit;
    public bool animInitialized;
    public float commandedTime;
    public float talkedTime;
    public bool countBackwards;
    public float pickNextDestDist = 2.5f;
    public Vector3 startPosition;
    public float spawnTime;
    public float vocalVol = 0.7f;
    public AudioClip? stayFx1;
    public AudioClip? stayFx2;
    public AudioClip? followFx1;
    public AudioClip? followFx2;
    public AudioClip? moveToFx1;
    public AudioClip? moveToFx2;
    public AudioClip? jokeFx;
    public AudioClip? jokeFx2;
    public int jokeActivate = 33;
    public float jokePlaying;
    public int jokeCount;
    public List<AudioClip> tauntSnds = new();
    public bool cancelAttackTaunt;
    public float lastTauntTime;
    public float tauntDelay = 2f;
    public float tauntChance = 0.5f;
    public float tauntVol = 0.7f;
    public List<AudioClip> alertSnds = new();
    public float alertVol = 0.7f;
    public bool alertTaunt;
    public AudioSource? vocalFx;
    public AudioSource? footstepsFx;
    public List<AudioClip> footSteps = new();
    public float footStepVol = 0.5f;
    public float walkStepTime = 1f;
    public float runStepTime = 1f;
    public float stepInterval;
    public float stepTime;
    public float shootRange = 15f;
    public float attackRange = 30f;
    public float listenRange = 30f;
    public float shotDuration;
    public float shootAnimSpeed = 1f;
    public float attackRangeAmt = 30f;
    public float sneakRangeMod = 0.4f;
    public float shootAngle = 3f;
    public float delayShootTime = 0.35f;
    public float randShotDelay = 0.75f;
    public float eyeHeight = 0.4f;
    public bool drawDebugGizmos;
    public Transform? target;
    public bool targetVisible;
    public float lastVisibleTime;
    public Vector3 targetPos;
    public float targetRadius;
    public float attackTime = -16f;
    public bool attackFinished = true;
    public bool turning;
    public bool cancelRotate;
    public bool followed;
    public float targetDistance;
    public Vector3 targetDirection;
    public List<RaycastHit> hits = new();
    public bool sightBlocked;
    public bool playerIsBehind;
    public float targetEyeHeight;
    public bool pursueTarget;
    public Vector3 lastVisibleTargetPosition;
    public float timeout;
    public bool heardPlayer;
    public bool heardTarget;
    public bool damaged;
    public bool damagedState;
    public float lastDamageTime;
    public int searchMask;
    public RaycastHit attackHit;
    public int power;
    public Template? AttackEffect;
    public SceneObject? AttackEffectPosition;

    /// <summary>Layers 0, 10, 11, 13 and 20: what sight rays and strikes hit.</summary>
    public const int SearchLayers = 1059841;

    /// <summary>The random draws of this NPC (survival, footsteps, voices, taunts).</summary>
    private SeededRandom Dice => World.Random;

    // The running behaviour (an idle routine, or the hunt), its attack and the helpers, so that
    // a second spawn replaces them instead of running beside them.
    private Routine? behaviourRoutine;
    private Routine? attackRoutine;
    private Routine? rotateRoutine;
    private Routine? footstepRoutine;
    private Routine? yawRoutine;
    private bool spawnAtStart;
    private bool started;

    protected override void OnEnabled()
    {
        myTransform = Transform;
        upVec = Vector3.UnitY;
        startPosition = Transform.Position;
        attackedTime = -16f;
        timeout = 0f;
        if (jokeFx is not null) jokePlaying = -2f * (float)jokeFx.Length;
        collisionState = false;

        footstepsFx ??= Object.Add(VoiceSource(footStepVol));
        vocalFx ??= Object.Add(VoiceSource(vocalVol));

        searchMask = SearchLayers;
        objectWithAnims ??= Transform;
        AnimatorComponent = objectWithAnims.Object.GetComponent<Animator>();

        LinkPlayer();
        TakeOwnParts();
        colliders.Clear();
        colliders.AddRange(Object.GetComponentsInChildren<Collider>(true));
        attackRangeAmt = attackRange;

        AnimatorComponent?.Play("Idle");

        if (spawned) return;
        StopAllRoutines();
        // A new NPC starts its behaviour once everything built with it has started (its
        // navigation grid, the player, its waypoint route), unless a spawner takes it over first.
        if (!started) spawnAtStart = true;
        else SpawnNPC();
    }

    protected override void OnStart()
    {
        started = true;
        NPCMgrObj = World.Find(ObjectNames.NpcManager);
        NPCRegistryComponent = NPCMgrObj?.GetComponent<NPCRegistry>();
        if (NPCRegistryComponent is not null && !NPCRegistryComponent.Npcs.Contains(this)) NPCRegistryComponent.Npcs.Add(this);
        LinkPlayer();
        // Components added after this one (outside a scene build) are there by now.
        if (NPCAttackComponent is null || CharacterDamageComponent is null || agent is null) TakeOwnParts();

        if (Dice.Value() > randomSpawnChance)
        {
            World.Destroy(Object);
            return;
        }
        if (CharacterDamageComponent is not null) power = (int)CharacterDamageComponent.hitPoints;
        if (spawnAtStart) Schedule(nameof(FirstSpawn), 0f);
    }

    /// <summary>The behaviour's first start, on the NPC's first frame.</summary>
    public void FirstSpawn()
    {
        if (!spawnAtStart) return;
        spawnAtStart = false;
        if (!spawned) SpawnNPC();
    }

    // A disabled NPC (a dead one) thinks no more: its routines end with it.
    protected override void OnDisabled()
    {
        StopAllRoutines();
        footstepRoutine = yawRoutine = behaviourRoutine = attackRoutine = rotateRoutine = null;
        turning = false;
    }

    protected override void OnDestroyed() => NPCRegistryComponent?.Npcs.Remove(this);

    /// <summary>Chooses the behaviour: the hunt, a patrol from the first waypoint, or the watch at the post.</summary>
    public void SpawnNPC()
    {
        spawnAtStart = false;
        if (agent is null || !agent.IsOnGrid)
        {
            Engine.Log.Info("<color=red>NPC can't find Navmesh:</color> Please bake Navmesh for this scene or reposition NPC closer to navmesh.");
            return;
        }
        LinkPlayer();
        StopBehaviour();
        spawnTime = Clock.Time;
        footstepRoutine = StartRoutine(PlayFootSteps());
        if (objectWithAnims is not null && objectWithAnims != Transform) yawRoutine = StartRoutine(UpdateModelYaw());

        if (huntPlayer)
        {
            factionNum = 2;
            target = playerTransform;
            targetEyeHeight = 0.25f * PlayerHeight();
            if (target is not null) lastVisibleTargetPosition = target.Position + target.Up * targetEyeHeight;
            attackRange = 2048f;
            attackRoutine = behaviourRoutine = StartRoutine(AttackTarget());
            speedAmt = runSpeed;
            if (playerTransform is not null) TravelToPoint(playerTransform.Position);
        }
        else if (!standWatch && waypointGroup is not null && firstWaypoint - 1 >= 0 && firstWaypoint - 1 < waypointGroup.wayPoints.Count)
        {
            curWayPoint = waypointGroup.wayPoints[firstWaypoint - 1];
            speedAmt = runSpeed;
            startPosition = curWayPoint.Position;
            TravelToPoint(curWayPoint.Position);
            behaviourRoutine = StartRoutine(Patrol());
        }
        else
        {
            TravelToPoint(startPosition);
            behaviourRoutine = StartRoutine(StandWatch());
        }
    }

    // Ends the routines a previous spawn started. The idle routine that hands over to the hunt
    // clears its own handle first, so it is never stopped from inside itself.
    private void StopBehaviour()
    {
        StopRoutine(footstepRoutine);
        StopRoutine(yawRoutine);
        StopRoutine(behaviourRoutine);
        StopRoutine(attackRoutine);
        footstepRoutine = yawRoutine = behaviourRoutine = attackRoutine = null;
    }

    private void TakeOwnParts()
    {
        NPCAttackComponent = GetComponent<NPCAttack>();
        CharacterDamageComponent = GetComponent<CharacterDamage>();
        agent = GetComponent<NavAgent>();
        if (agent is null) return;
        agent.Speed = runSpeed;
        agent.Acceleration = 60f;
    }

    /// <summary>Finds the player through the main camera's controller (again while it is not found).</summary>
    private void LinkPlayer()
    {
        if (playerObj is not null && !playerObj.IsDestroyed && FPSWalker is not null) return;
        var control = KitLinks.MainCamera(World)?.Object.GetComponent<CameraControl>();
        playerObj = control?.playerObj ?? World.Find(ObjectNames.Player);
        playerTransform = playerObj?.Transform;
        FPSWalker = playerObj?.GetComponent<FPSRigidBodyWalker>();
        PlayerWeaponsComponent = control?.weaponObj?.GetComponentInChildren<PlayerWeapons>() ?? World.FindComponent<PlayerWeapons>();
    }

    /// <summary>The player's standing height: its capsule's.</summary>
    private float PlayerHeight() =>
        FPSWalker?.capsule is { } capsule ? capsule.WorldSize.Height
        : playerObj is not null ? CharacterDamage.PlayerHeight(playerObj) : 1.8f;

    private static AudioSource VoiceSource(float volume) => new()
    {
        Volume = volume,
        Pitch = 1f,
        Spatial = true,
        MaxDistance = 10f,
        PlayOnStart = false,
    };
}
