using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Animation;

/// <summary>
/// Plays the named states of an <see cref="AnimatorController"/> on the rig of child transforms
/// below its object: each frame every layer's clip is sampled on scaled time, the layers above
/// the first override it on their bones by their weights, and the pose is written to the bones.
/// Play a state by name (at once or with a cross-fade), read the current state per layer, set
/// parameters that drive the controller's transitions. A state, parameter or layer that is not
/// there is logged once per name and changes nothing. A disabled animator holds its pose.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private LayerPlayback[]? layers;
    private float[] parameters = [];
    private Rig? rig;
    private Pose? pose;
    private readonly Dictionary<PoseClip, ClipBinding> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private float speed = 1f;

    public Animator() { }

    public Animator(AnimatorController controller) => this.controller = controller;

    /// <summary>What this animator plays; changing it starts the new controller's default states.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            RestoreRest();
            controller = value;
            layers = null;
            rig = null;
        }
    }

    /// <summary>Multiplies the playing speed of every layer (0 freezes the pose; never negative).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0f, value) : speed;
    }

    /// <summary>The bones bound on the first frame (null before that or without a controller).</summary>
    public Rig? Rig => rig;

    public int LayerCount => Layers()?.Length ?? 0;

    protected internal override void OnWake() => Bind();

    /// <summary>
    /// Beyond this distance (m) from the listener (where the player is) the pose is written to
    /// the bones every second frame, beyond twice it every fourth; the clips' time runs on every
    /// frame all the same. 0 (the default) writes it every frame.
    /// </summary>
    public float ThrottleDistance { get; set; }

    // Spreads the throttled animators over the frames.
    private readonly int phase = Interlocked.Increment(ref animatorCount) & 3;
    private static int animatorCount;

    protected internal override void OnFrame()
    {
        if (StepLayers(Clock.DeltaTime) && PoseDue()) ShowPose();
    }

    private bool PoseDue()
    {
        if (ThrottleDistance <= 0f || Audio.AudioSystem.Of(World).Listener is not { } ear) return true;
        float far = ThrottleDistance * ThrottleDistance;
        float distance = System.Numerics.Vector3.DistanceSquared(Transform.Position, ear.Transform.Position);
        int every = distance > 4f * far ? 4 : distance > far ? 2 : 1;
        return every == 1 || (Clock.FrameCount + phase) % every == 0;
    }

    /// <summary>Plays the state, searched in the base layer first; a state already playing goes on.</summary>
    public void Play(string state) => Start(state, -1, null, 0f);

    /// <summary>Plays the state on the given layer; a state already playing goes on.</summary>
    public void Play(string state, int layer) => Start(state, layer, null, 0f);

    /// <summary>Plays the state on the layer from <paramref name="normalizedTime"/> (0 to 1 of its clip), even if it is playing.</summary>
    public void Play(string state, int layer, float normalizedTime) =>
        Start(state, layer, float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f, 0f);

    /// <summary>Blends from the pose now shown into the state over <paramref name="fade"/> seconds.</summary>
    public void CrossFade(string state, float fade, int layer = -1) =>
        Start(state, layer, null, float.IsFinite(fade) ? Math.Max(0f, fade) : 0f);

    public AnimatorStateInfo GetCurrentState(int layer) =>
        LayerAt(layer) is { } l ? l.Info : new AnimatorStateInfo("", 0f, 0f, false);

    /// <summary>Whether the layer is cross-fading into its current state.</summary>
    public bool IsInTransition(int layer) => LayerAt(layer)?.Fading ?? false;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    /// <summary>Sets how strongly a layer above the base overrides it, 0 to 1 (the base layer stays at 1).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (LayerAt(layer) is not { } l) return;
        if (!float.IsFinite(weight))
        {
            ReportOnce($"weight:{layer}", $"layer {layer} cannot take the weight {weight}");
            return;
        }
        if (layer > 0) l.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public bool GetBool(string name) => Read(name, ParameterKind.Bool) != 0f;
    public float GetFloat(string name) => Read(name, ParameterKind.Float);
    public int GetInteger(string name) => (int)Read(name, ParameterKind.Int);
    public bool GetTrigger(string name) => Read(name, ParameterKind.Trigger) != 0f;

    public void SetBool(string name, bool value) => Write(name, ParameterKind.Bool, value ? 1f : 0f);
    public void SetFloat(string name, float value) => Write(name, ParameterKind.Float, value);
    public void SetInteger(string name, int value) => Write(name, ParameterKind.Int, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Write(name, ParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Write(name, ParameterKind.Trigger, 0f);

    /// <summary>Puts the bones back at rest and binds them again (after the rig's children changed).</summary>
    public void Rebind()
    {
        RestoreRest();
        rig = null;
        Bind();
    }

    /// <summary>Moves every layer on by <paramref name="delta"/> seconds and writes the pose (the frame does this on scaled time).</summary>
    public void Advance(float delta)
    {
        if (StepLayers(delta)) ShowPose();
    }

    // Moves every layer's time on; false when there is nothing to play or no rig.
    private bool StepLayers(float delta)
    {
        if (Layers() is not { } all) return false;
        if (rig is null) Bind();
        if (rig is null || pose is null) return false;
        float step = delta * speed;
        foreach (var layer in all) Step(layer, step);
        return true;
    }

    // Samples the layers, blends them and writes the pose to the bones.
    private void ShowPose()
    {
        var all = Layers()!;
        var pose = this.pose!;
        Sample(all[0]);
        pose.CopyFrom(all[0].Output!);
        for (int i = 1; i < all.Length; i++)
        {
            var layer = all[i];
            if (layer.Weight <= 0f)
            {
                layer.HasOutput = false;
                continue;
            }
            Sample(layer);
            pose.BlendToward(layer.Output!, layer.Weight, layer.Mask);
        }
        rig!.Apply(pose);
    }

    private void Step(LayerPlayback layer, float step)
    {
        if (layer.Current is not { } state) return;
        layer.Time += step * state.Speed;
        if (layer.Fading) layer.FadeElapsed += step;
        if (TakeTransition(layer)) return;
        if (state.Clip.Loop || layer.Time < state.Clip.Length) return;
        var next = state.Then is { } then ? layer.Layer.Find(then) : null;
        // Back to the state it interrupted, unless that one leads back too (two flinches in a row).
        if (state.ThenPrevious) next = layer.Previous is { ThenPrevious: false } previous ? previous : layer.Layer.DefaultState;
        if (next is not null && next != state) Enter(layer, next, 0f, state.ThenFade);
    }

    private bool TakeTransition(LayerPlayback layer)
    {
        var current = layer.Current!;
        var transitions = layer.Layer.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is null ? t.To == current.Name : t.From != current.Name) continue;
            if (t.ExitTime is { } exit && layer.NormalizedTime < exit) continue;
            if (!Holds(t.Conditions)) continue;
            for (int k = 0; k < t.Conditions.Count; k++)
                if (t.Conditions[k].Test == ConditionTest.Triggered) parameters[controller!.IndexOfParameter(t.Conditions[k].Parameter)] = 0f;
            Enter(layer, layer.Layer.Find(t.To)!, 0f, t.Fade);
            return true;
        }
        return false;
    }

    private bool Holds(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(parameters[controller!.IndexOfParameter(conditions[i].Parameter)])) return false;
        return true;
    }

    private void Start(string state, int layerIndex, float? normalizedTime, float fade)
    {
        if (Layers() is not { } all) return;
        if (string.IsNullOrEmpty(state))
        {
            ReportOnce("state:", "a state was asked for without a name");
            return;
        }
        LayerPlayback? layer = null;
        AnimatorState? found = null;
        if (layerIndex >= 0)
        {
            layer = LayerAt(layerIndex);
            if (layer is null) return;
            found = layer.Layer.Find(state);
        }
        else
        {
            foreach (var l in all)
                if (l.Layer.Find(state) is { } s) { layer = l; found = s; break; }
        }
        if (layer is null || found is null)
        {
            string where = layerIndex >= 0 ? $" in layer {layerIndex}" : "";
            ReportOnce($"state:{layerIndex}:{state}", $"no state named '{state}'{where}");
            return;
        }
        if (normalizedTime is null && layer.Current == found) return;
        Enter(layer, found, normalizedTime ?? 0f, fade);
    }

    private void Enter(LayerPlayback layer, AnimatorState state, float normalizedTime, float fade)
    {
        if (fade > 0f && layer.HasOutput)
        {
            layer.FadeFrom!.CopyFrom(layer.Output!);
            layer.FadeDuration = fade;
        }
        else layer.FadeDuration = 0f;
        layer.FadeElapsed = 0f;
        // A flinch over a flinch still leads back to what the first one interrupted.
        bool stacked = state.ThenPrevious && layer.Current is { ThenPrevious: true };
        if (layer.Current != state && !stacked) layer.Previous = layer.Current;
        layer.Current = state;
        layer.Time = normalizedTime * state.Clip.Length;
    }

    // Rest pose, the current state's clip over it, and the cross-fade from the pose shown before.
    private void Sample(LayerPlayback layer)
    {
        var output = layer.Output!;
        output.SetRest(rig!);
        if (layer.Current is { } state) bindings[state.Clip].Sample(state.Clip, layer.Time, rig!, output);
        if (layer.Fading && layer.HasOutput)
            output.BlendToward(layer.FadeFrom!, 1f - layer.FadeElapsed / layer.FadeDuration);
        layer.HasOutput = true;
    }

    private void Bind()
    {
        if (rig is not null || Layers() is not { } all || Object is null) return;
        rig = Rig.Bind(Transform, controller!.BoneNames());
        if (rig.Missing.Count > 0)
            ReportOnce("bones", $"no child transforms named {string.Join(", ", rig.Missing)} (those bones stay still)");
        pose = new Pose(rig.Count);
        bindings.Clear();
        foreach (var layer in all)
        {
            layer.Output = new Pose(rig.Count);
            layer.FadeFrom = new Pose(rig.Count);
            layer.HasOutput = false;
            foreach (var state in layer.Layer.States)
                if (!bindings.ContainsKey(state.Clip)) bindings.Add(state.Clip, new ClipBinding(state.Clip, rig));
            layer.Mask = layer == all[0] ? null : MaskOf(layer.Layer, rig);
        }
    }

    private static bool[] MaskOf(AnimatorLayer layer, Rig rig)
    {
        var mask = new bool[rig.Count];
        for (int i = 0; i < rig.Count; i++)
        {
            string bone = rig.NameOf(i);
            mask[i] = layer.Bones is { } listed ? listed.Contains(bone) : layer.States.Any(s => s.Clip.Animates(bone));
        }
        return mask;
    }

    private void RestoreRest()
    {
        if (rig is null || pose is null) return;
        pose.SetRest(rig);
        rig.Apply(pose);
    }

    private LayerPlayback[]? Layers()
    {
        if (layers is not null) return layers;
        if (controller is null)
        {
            ReportOnce("controller", "it has no controller to play");
            return null;
        }
        layers = controller.Layers.Select(l => new LayerPlayback(l)).ToArray();
        parameters = controller.Parameters.Select(p => p.Default).ToArray();
        return layers;
    }

    private LayerPlayback? LayerAt(int index)
    {
        if (Layers() is not { } all) return null;
        if (index >= 0 && index < all.Length) return all[index];
        ReportOnce($"layer:{index}", $"no layer {index} (it has {all.Length})");
        return null;
    }

    private float Read(string name, ParameterKind kind) => Parameter(name, kind) is int i and >= 0 ? parameters[i] : 0f;

    private void Write(string name, ParameterKind kind, float value)
    {
        if (!float.IsFinite(value))
        {
            ReportOnce($"value:{name}", $"parameter '{name}' cannot take the value {value}");
            return;
        }
        if (Parameter(name, kind) is int i and >= 0) parameters[i] = value;
    }

    private int Parameter(string name, ParameterKind kind)
    {
        if (Layers() is null) return -1;
        int index = controller!.IndexOfParameter(name ?? "");
        if (index < 0)
        {
            ReportOnce($"parameter:{name}", $"no parameter named '{name}'");
            return -1;
        }
        var actual = controller.Parameters[index].Kind;
        if (actual != kind)
        {
            ReportOnce($"kind:{name}", $"parameter '{name}' is a {actual}, not a {kind}");
            return -1;
        }
        return index;
    }

    private void ReportOnce(string key, string problem)
    {
        if (reported.Add(key)) Log.Warning($"Animator on '{Object?.Name ?? "(not added)"}': {problem}.");
    }
}
