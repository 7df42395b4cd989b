namespace Fandrel.Platform;

/// <summary>The kind of an animator parameter.</summary>
public enum ParameterKind
{
    /// <summary>A number.</summary>
    Float,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>A switch.</summary>
    Bool,
    /// <summary>A switch that a transition using it turns off again.</summary>
    Trigger,
}

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,
    /// <summary>The bool is not set.</summary>
    IfNot,
    /// <summary>The number is above the threshold.</summary>
    Greater,
    /// <summary>The number is below the threshold.</summary>
    Less,
    /// <summary>The whole number equals the threshold.</summary>
    Equals,
    /// <summary>The whole number differs from the threshold.</summary>
    NotEqual,
}

/// <summary>One test a transition makes.</summary>
public readonly record struct Condition(string Parameter, ConditionMode Mode, float Threshold = 0);

/// <summary>A move from one state to another when all conditions hold (and, with an exit time, once the state has played that far).</summary>
public sealed class AnimatorTransition
{
    /// <summary>The state moved to.</summary>
    public required string To { get; init; }

    /// <summary>Conditions that must all hold.</summary>
    public Condition[] Conditions { get; init; } = [];

    /// <summary>Normalised time (1 = one play of the clip) before which the transition waits; null for none.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Seconds of cross-fade.</summary>
    public float Duration { get; init; } = 0.1f;
}

/// <summary>A state: a clip, or a one-parameter blend of clips, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    /// <summary>The state's name.</summary>
    public required string Name { get; init; }

    /// <summary>The clip it plays, unless it blends.</summary>
    public AnimationClip? Clip { get; init; }

    /// <summary>The float parameter a blend follows.</summary>
    public string? BlendParameter { get; init; }

    /// <summary>Clips of a blend at their thresholds, in rising order.</summary>
    public (float Threshold, AnimationClip Clip)[] Blend { get; init; } = [];

    /// <summary>Playback speed.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>A float parameter that multiplies the speed, if any.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Transitions out of this state, tried in order.</summary>
    public AnimatorTransition[] Transitions { get; init; } = [];

    /// <summary>Called when the state is entered.</summary>
    public Action<Animator>? OnEnter { get; init; }

    /// <summary>Called when the state is left.</summary>
    public Action<Animator>? OnExit { get; init; }

    /// <summary>Calls at normalised times within each play (0 to 1).</summary>
    public (float At, Action<Animator> Call)[] Events { get; init; } = [];

    /// <summary>Length of one play in seconds.</summary>
    public float Length(Animator animator)
    {
        if (Blend.Length == 0) return animator.Resolve(Clip)?.Length ?? 0;
        return animator.Resolve(Blend[0].Clip)?.Length ?? 0;
    }
}

/// <summary>A layer of states; later layers override earlier ones on the parts they animate, by their weight.</summary>
public sealed class AnimatorLayer
{
    /// <summary>The layer's name.</summary>
    public string Name { get; init; } = "Base";

    /// <summary>How much the layer overrides the ones below, 0 to 1.</summary>
    public float Weight { get; init; } = 1;

    /// <summary>The layer's states.</summary>
    public required AnimatorState[] States { get; init; }

    /// <summary>The state the layer begins in; the first state when null.</summary>
    public string? Default { get; init; }

    /// <summary>Transitions tried from every state, before the state's own.</summary>
    public AnimatorTransition[] FromAnyState { get; init; } = [];
}

/// <summary>An animation state machine: parameters and layers of states. One controller can serve many animators.</summary>
public sealed class AnimatorController
{
    /// <summary>Parameters by name, with their kinds and starting values.</summary>
    public required (string Name, ParameterKind Kind, float Default)[] Parameters { get; init; }

    /// <summary>The layers, base first.</summary>
    public required AnimatorLayer[] Layers { get; init; }
}

/// <summary>Clips that replace a controller's clips of the same name (one set per look, for example).</summary>
public sealed class AnimatorOverride
{
    /// <summary>Replacement clips by the name of the clip they replace.</summary>
    public required IReadOnlyDictionary<string, AnimationClip> Clips { get; init; }
}
