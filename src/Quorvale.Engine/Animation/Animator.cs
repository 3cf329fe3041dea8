namespace Quorvale.Engine;

/// <summary>Moves named nodes below its own through the states of a controller, blending from one to the next.</summary>
public sealed class Animator(AnimatorController controller) : Component
{
    private readonly Dictionary<string, float> _values = controller.Parameters.Keys.ToDictionary(name => name, _ => 0f);
    private readonly Layer[] _layers = [.. controller.Layers.Select(states => new Layer(states))];
    private readonly BonePose[] _pose = new BonePose[controller.Bones.Count];
    private readonly BonePose[] _blendFrom = new BonePose[controller.Bones.Count];
    private (Node? Node, Vector3 Position, Quaternion Rotation, Vector3 Scale)[]? _bones;
    private float _blend = 1;

    public AnimatorController Controller => controller;
    public float PlaybackRate { get; set; } = 1;
    public bool UsesRealTime { get; set; }

    /// <summary>Raised with the name of a state that does not loop, when it reaches its end.</summary>
    public Signal<string> OnStateFinished { get; } = new();

    public string? CurrentState => _layers[0].State?.Name;

    /// <summary>The length of the first layer's state.</summary>
    public float StateSeconds => _layers[0].State?.Seconds ?? 0;

    /// <summary>How often the first layer's state has played through.</summary>
    public float NormalizedTime => _layers[0].Phase;

    public bool HasParameter(string name, ParameterKind kind) => controller.Parameters.TryGetValue(name, out var found) && found == kind;

    public bool HasState(string name) => Array.Exists(_layers[0].States, state => state.Name == name);

    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInt(string name) => (int)GetFloat(name);

    // A parameter that the controller does not have, or has as another kind, is skipped.
    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetInt(string name, int value) => Set(name, ParameterKind.Int, value);

    public void SetTrigger(string name)
    {
        foreach (var layer in _layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Trigger == name) Enter(layer, state, isHeld: true);
            }
        }
    }

    /// <summary>Plays a state of the first layer from its start. One that loops is kept until another is asked for.</summary>
    public void Play(string stateName)
    {
        if (Array.Find(_layers[0].States, state => state.Name == stateName) is { } found) Enter(_layers[0], found, isHeld: true);
    }

    /// <summary>Forgets all parameters and states, and shows the first moment of the default ones.</summary>
    public void Rebind()
    {
        foreach (var name in controller.Parameters.Keys) _values[name] = 0;
        Restart(_ => true);
    }

    /// <summary>
    /// A layer in a state that plays once starts afresh from its default state, or it would stay at that state's end: a
    /// window would pop open only the first time. A state that loops goes on where it stood, so that a figure that was
    /// paused out of sight walks on in step.
    /// </summary>
    protected override void OnEnabled() => Restart(layer => layer.State?.Loops == false);

    internal override void OnAnimate() => Advance((UsesRealTime ? Time.RealDelta : Time.Delta) * PlaybackRate);

    private void Restart(Func<Layer, bool> isRestarted)
    {
        foreach (var layer in _layers)
        {
            if (!isRestarted(layer)) continue;
            (layer.State, layer.IsHeld) = (null, false);
            _blend = 1;
        }

        Advance(0);
    }

    private void Set(string name, ParameterKind kind, float value)
    {
        if (HasParameter(name, kind)) _values[name] = value;
    }

    private void Enter(Layer layer, AnimationState? state, bool isHeld)
    {
        if (layer.State is not null)
        {
            _pose.CopyTo(_blendFrom, 0);
            _blend = 0;
        }

        (layer.State, layer.Phase, layer.IsHeld) = (state, 0, isHeld);
    }

    private void Advance(float seconds)
    {
        foreach (var layer in _layers) Advance(layer, seconds);

        Array.Fill(_pose, BonePose.Rest);
        foreach (var layer in _layers) layer.State?.Clip(layer.Phase, _pose);

        _blend = controller.BlendSeconds > 0 ? Math.Min(1, _blend + seconds / controller.BlendSeconds) : 1;
        _bones ??= [.. controller.Bones.Select(RestOf)];
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_blend < 1) _pose[i] = _blendFrom[i].Mix(_pose[i], Maths.SmoothStep(_blend));
            if (_bones[i] is not { Node: { } node } rest) continue;
            node.LocalPosition = rest.Position + _pose[i].Offset;
            node.LocalRotation = _pose[i].Turn == default ? rest.Rotation : rest.Rotation * Maths.Euler(_pose[i].Turn);
            node.LocalScale = rest.Scale * _pose[i].Scale;
        }
    }

    private void Advance(Layer layer, float seconds)
    {
        if (!layer.IsHeld && RestingState(layer) is var resting && !ReferenceEquals(resting, layer.State)) Enter(layer, resting, isHeld: false);
        if (layer.State is not { } state || (!state.Loops && layer.Phase >= 1)) return;

        layer.Phase += seconds * (state.Rate?.Invoke(this) ?? 1) / state.Seconds;
        if (state.Loops || layer.Phase < 1) return;
        (layer.Phase, layer.IsHeld) = (1, false);
        OnStateFinished.Raise(state.Name);
    }

    private AnimationState? RestingState(Layer layer)
    {
        foreach (var state in layer.States)
        {
            if (state.When?.Invoke(this) == true) return state;
        }

        return null;
    }

    private (Node?, Vector3, Quaternion, Vector3) RestOf(string bone) =>
        (bone == "" ? Node : Node.Find(bone)) is { } node ? (node, node.LocalPosition, node.LocalRotation, node.LocalScale) : default;

    private sealed class Layer(AnimationState[] states)
    {
        public AnimationState[] States => states;
        public AnimationState? State { get; set; }
        public float Phase { get; set; }
        public bool IsHeld { get; set; }
    }
}
