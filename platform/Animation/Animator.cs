/*
 * Runs a layered state machine and writes the blended result to Transforms. Each frame OnFrame
 * calls Advance, which binds curves to parts if needed, delivers pending OnEnter calls, steps
 * every layer and then poses. Step moves the clocks and the fade, fires events and tries
 * transitions, which end in Enter. Pose samples the layers one after another into shared arrays
 * and folds them into final before writing. Setting a controller restarts layers and parameters,
 * while a new override only has the bindings rebuilt.
 */
using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the object's parts: parameters set by name drive transitions
/// between states, each state plays its clip (or blend of clips), and a switch cross-fades over the transition's
/// duration. Parts are found by path when the animator starts or its controller or override changes.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Playback of one layer. state and previous are indexes into the layer's States, with previous
    /// at -1 when nothing is fading out; fade goes from 0 to 1 over fadeSeconds and rests at 1.
    /// </summary>
    sealed class LayerRun
    {
        public int state = -1;
        public float time;
        public int previous = -1;
        public float previousTime;
        public float fade = 1;
        public float fadeSeconds;
        public float weight = 1;
    }

    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// One slot per parameter, parallel to kinds. Bools and triggers are stored as 1 or 0 and ints
    /// as floats, so ints are exact only up to 16,777,216 in size.
    /// </summary>
    float[] values = [];
    ParameterKind[] kinds = [];
    LayerRun[] runs = [];
    /// <summary>
    /// A binding is one property of one path. Its position here is also its index in targets,
    /// final, touched, layerValue and layerWeight, so these must be rebuilt together; bindingIndex
    /// is the reverse lookup.
    /// </summary>
    readonly List<(string Path, AnimatedProperty Property)> bindingKeys = [];
    readonly Dictionary<(string, AnimatedProperty), int> bindingIndex = [];
    Transform?[] targets = [];
    Vector3[] final = [];
    bool[] touched = [];
    Vector3[] layerValue = [];
    float[] layerWeight = [];
    AnimatorController? controller;
    AnimatorOverride? overrides;
    /// <summary>
    /// False makes the next Advance run Bind before anything is sampled.
    /// </summary>
    bool bound;

    /// <summary>The state machine this animator plays.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebuild(resetParameters: true);
        }
    }

    /// <summary>Clips that replace the controller's clips of the same name.</summary>
    public AnimatorOverride? Override
    {
        get => overrides;
        set
        {
            overrides = value;
            // States, times and parameters do not depend on the override, so playback goes on
            // without a restart.
            bound = false;
        }
    }

    /// <summary>Playback speed of every layer.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The clip to play for <paramref name="clip"/>, after the override.</summary>
    public AnimationClip? Resolve(AnimationClip? clip) =>
        clip is not null && overrides is not null && overrides.Clips.TryGetValue(clip.Name, out var replaced) ? replaced : clip;

    void Rebuild(bool resetParameters)
    {
        bound = false;
        if (controller is null) return;
        if (resetParameters)
        {
            parameterIndex.Clear();
            values = new float[controller.Parameters.Length];
            kinds = new ParameterKind[controller.Parameters.Length];
            for (int i = 0; i < controller.Parameters.Length; i++)
            {
                var (name, kind, value) = controller.Parameters[i];
                parameterIndex[name] = i;
                kinds[i] = kind;
                values[i] = value;
            }
        }
        runs = new LayerRun[controller.Layers.Length];
        for (int l = 0; l < runs.Length; l++)
        {
            var layer = controller.Layers[l];
            // A missing or unknown default falls back to the first state: IndexOf gives -1, which
            // Max lifts to 0. Step and Pose index States with this value, so a layer needs at
            // least one state.
            runs[l] = new LayerRun { state = layer.Default is null ? 0 : Math.Max(0, IndexOf(layer, layer.Default)), weight = layer.Weight };
        }
        enteredPending = true;
    }

    /// <summary>
    /// The starting states do not pass through Enter, so this flag has the next Advance deliver
    /// their OnEnter calls.
    /// </summary>
    bool enteredPending;

    /// <summary>The state's place in its layer; looked up every frame for each transition, so without a closure.</summary>
    static int IndexOf(AnimatorLayer layer, string state)
    {
        var states = layer.States;
        for (int i = 0; i < states.Length; i++)
            if (states[i].Name == state) return i;
        return -1;
    }

    void Bind()
    {
        bound = true;
        bindingKeys.Clear();
        bindingIndex.Clear();
        if (controller is null) return;
        // Collects the bindings of all states in advance, with the override applied, so that
        // sampling during playback needs neither a part lookup nor new arrays.
        foreach (var layer in controller.Layers)
        {
            foreach (var state in layer.States)
            {
                AddBindings(Resolve(state.Clip));
                foreach (var (_, clip) in state.Blend) AddBindings(Resolve(clip));
            }
        }
        int n = bindingKeys.Count;
        targets = new Transform?[n];
        final = new Vector3[n];
        touched = new bool[n];
        layerValue = new Vector3[n];
        layerWeight = new float[n];
        for (int i = 0; i < n; i++)
        {
            var path = bindingKeys[i].Path;
            // Looked up only here: a part added or renamed later is not found until the controller
            // or override is set again.
            targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
        }
    }

    void AddBindings(AnimationClip? clip)
    {
        if (clip is null) return;
        foreach (var curve in clip.Curves)
        {
            var key = (curve.Path, curve.Property);
            // Clips that drive the same property of the same path share one slot, which is what
            // lets them be blended.
            if (bindingIndex.ContainsKey(key)) continue;
            bindingIndex[key] = bindingKeys.Count;
            bindingKeys.Add(key);
        }
    }

    /// <summary>
    /// For an unknown name the setters do nothing and the getters return 0 or false. Names used by
    /// the controller are looked up here too during playback, so an unknown one there warns
    /// repeatedly.
    /// </summary>
    int Parameter(string name)
    {
        if (parameterIndex.TryGetValue(name, out int i)) return i;
        Log.Warning($"Animator on {Owner.Name} has no parameter \"{name}\".");
        return -1;
    }

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value)
    {
        int i = Parameter(name);
        if (i >= 0) values[i] = value;
    }

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value)
    {
        int i = Parameter(name);
        if (i >= 0) values[i] = value;
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        int i = Parameter(name);
        if (i >= 0) values[i] = value ? 1 : 0;
    }

    /// <summary>Sets a trigger; the first transition that uses it turns it off.</summary>
    public void SetTrigger(string name)
    {
        int i = Parameter(name);
        // Stays set until a transition that lists it is taken or ResetTrigger clears it; merely
        // testing a transition does not use it up.
        if (i >= 0) values[i] = 1;
    }

    /// <summary>Turns a trigger off without using it.</summary>
    public void ResetTrigger(string name)
    {
        int i = Parameter(name);
        if (i >= 0) values[i] = 0;
    }

    /// <summary>A float parameter's value.</summary>
    public float GetFloat(string name) => Parameter(name) is var i and >= 0 ? values[i] : 0;

    /// <summary>A bool parameter's value.</summary>
    public bool GetBool(string name) => Parameter(name) is var i and >= 0 && values[i] != 0;

    /// <summary>An int parameter's value.</summary>
    public int GetInteger(string name) => Parameter(name) is var i and >= 0 ? (int)values[i] : 0;

    /// <summary>Jumps layer <paramref name="layer"/> to state <paramref name="state"/> from its start.</summary>
    public void Play(string state, int layer = 0) => CrossFade(state, 0, layer);

    /// <summary>Moves layer <paramref name="layer"/> to state <paramref name="state"/>, fading over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, int layer = 0)
    {
        if (controller is null || layer < 0 || layer >= runs.Length) return;
        int index = IndexOf(controller.Layers[layer], state);
        if (index < 0)
        {
            Log.Warning($"Animator on {Owner.Name} has no state \"{state}\" in layer {layer}.");
            return;
        }
        // Asking for the state the layer is already in is not ignored: it runs OnExit and OnEnter
        // and starts again from 0.
        Enter(layer, index, seconds);
    }

    /// <summary>
    /// How much layer <paramref name="layer"/> overrides the layers under it, from 0 to 1; it starts at the layer's
    /// own weight. The first layer always counts whole.
    /// </summary>
    public void SetLayerWeight(int layer, float weight)
    {
        // Stored as given; Pose caps it at 1, skips the layer at 0 or below and ignores it for
        // layer 0. Setting a controller restores the layer's own weight.
        if (layer >= 0 && layer < runs.Length) runs[layer].weight = weight;
    }

    /// <summary>The weight layer <paramref name="layer"/> overrides with.</summary>
    public float GetLayerWeight(int layer) => layer >= 0 && layer < runs.Length ? (layer == 0 ? 1 : runs[layer].weight) : 0;

    /// <summary>The name of the state layer <paramref name="layer"/> is in.</summary>
    public string? CurrentState(int layer = 0) =>
        controller is null || layer >= runs.Length || runs[layer].state < 0 ? null : controller.Layers[layer].States[runs[layer].state].Name;

    /// <summary>How far the current state of <paramref name="layer"/> has played, in plays of its clip.</summary>
    public float NormalizedTime(int layer = 0)
    {
        if (controller is null || layer >= runs.Length) return 0;
        var run = runs[layer];
        float length = controller.Layers[layer].States[run.state].Length(this);
        // Counts on past 1: 2.5 seconds into a clip of one second gives 2.5. A state without
        // length reports 1, so an exit time of up to 1 is met at once.
        return length > 0 ? run.time / length : 1;
    }

    /// <summary>Whether layer <paramref name="layer"/> is in state <paramref name="state"/>.</summary>
    public bool IsInState(string state, int layer = 0) => CurrentState(layer) == state;

    /// <summary>Whether layer <paramref name="layer"/> is cross-fading.</summary>
    public bool IsInTransition(int layer = 0) => layer < runs.Length && runs[layer].fade < 1;

    void Enter(int layer, int index, float seconds)
    {
        var run = runs[layer];
        var states = controller!.Layers[layer].States;
        var old = run.state;
        // OnExit runs before the run changes and still sees the old state; OnEnter, called last,
        // sees the new one.
        if (old >= 0) Call(states[old].OnExit);
        // Only one outgoing state is kept. If a fade from A to B is interrupted by C, A is dropped
        // and C fades in from B alone. Without a duration there is no outgoing state, and fade is
        // 1 at once.
        run.previous = seconds > 0 ? old : -1;
        run.previousTime = run.time;
        run.state = index;
        run.time = 0;
        run.fadeSeconds = seconds;
        run.fade = seconds > 0 ? 0 : 1;
        Call(states[index].OnEnter);
    }

    void Call(Action<Animator>? action)
    {
        if (action is null) return;
        // An exception from a callback goes to the engine and stops here, so the remaining layers
        // still step and the pose is still written.
        try
        {
            action(this);
        }
        catch (Exception e)
        {
            Owner.Engine.Fault(e, $"animator event on {Owner.Name}");
        }
    }

    /// <inheritdoc/>
    protected internal override void OnFrame() => Advance(Time.Delta * Speed);

    /// <summary>Advances the state machine by <paramref name="seconds"/> and poses the parts.</summary>
    public void Advance(float seconds)
    {
        if (controller is null) return;
        if (!bound) Bind();
        if (enteredPending)
        {
            enteredPending = false;
            for (int l = 0; l < runs.Length; l++) Call(controller.Layers[l].States[runs[l].state].OnEnter);
        }
        // All layers step before any is posed, so a transition taken in this frame already shows
        // in its pose.
        for (int l = 0; l < runs.Length; l++) Step(l, seconds);
        Pose();
    }

    void Step(int layerIndex, float dt)
    {
        var layer = controller!.Layers[layerIndex];
        var run = runs[layerIndex];
        var state = layer.States[run.state];
        // The state's speed times its parameter, where a missing parameter counts as 1: speed 2
        // with a parameter of 0.5 plays at normal speed.
        float speed = state.Speed * (state.SpeedParameter is { } p && Parameter(p) is var pi and >= 0 ? values[pi] : 1);
        float length = state.Length(this);
        float before = run.time;
        run.time += dt * speed;
        if (run.previous >= 0) run.previousTime += dt;
        if (run.fade < 1)
        {
            // With fadeSeconds 0.2 and steps of 0.05 the fade goes 0.25, 0.5, 0.75, 1. At 1 the
            // outgoing state is dropped and no longer sampled.
            run.fade = run.fadeSeconds <= 0 ? 1 : Math.Min(1, run.fade + dt / run.fadeSeconds);
            if (run.fade >= 1) run.previous = -1;
        }
        // Comes before the transitions, so events reached in this step still fire when the state
        // is left in the same step. Times are divided by the length because events are placed in
        // plays of the clip.
        if (length > 0 && state.Events.Length > 0) FireEvents(state, before / length, run.time / length, Loops(state));
        // Transitions from any state take precedence, and a step takes at most one transition.
        if (!TryTransitions(layerIndex, layer.FromAnyState, fromAny: true)) TryTransitions(layerIndex, state.Transitions, fromAny: false);
    }

    /// <summary>
    /// In a blend, the first clip decides for the whole state.
    /// </summary>
    bool Loops(AnimatorState state) =>
        (state.Blend.Length == 0 ? Resolve(state.Clip) : Resolve(state.Blend[0].Clip))?.Loop ?? false;

    void FireEvents(AnimatorState state, float from, float to, bool loops)
    {
        // Time that stands still or runs backwards fires nothing.
        if (to <= from) return;
        // A looping state checks each play the step touches: from 0.9 to 2.2, an event at 0.1
        // fires at 1.1 and 2.1, one at 0.5 only at 1.5. Without looping only play 0 counts, so
        // nothing repeats after the end.
        float lastPlay = loops ? MathF.Floor(to) : 0;
        foreach (var (at, call) in state.Events)
        {
            for (float k = MathF.Floor(from); k <= lastPlay; k++)
            {
                float point = k + at;
                // The start is excluded and the end included, so a point exactly on the border of
                // two steps fires once.
                if (point > from && point <= to) Call(call);
            }
        }
    }

    bool TryTransitions(int layerIndex, AnimatorTransition[] transitions, bool fromAny)
    {
        var layer = controller!.Layers[layerIndex];
        var run = runs[layerIndex];
        // Array order is priority: the first transition that passes the tests is taken.
        foreach (var t in transitions)
        {
            int target = IndexOf(layer, t.To);
            // A transition from any state into the current one is skipped, since it would restart
            // the state for as long as its conditions held. A state's own transition may lead back
            // to itself.
            if (target < 0 || (fromAny && target == run.state)) continue;
            if (t.ExitTime is { } exit && NormalizedTime(layerIndex) < exit) continue;
            if (!Holds(t.Conditions)) continue;
            // Holds is true for an empty list, so without this test a transition with neither
            // conditions nor exit time would be taken at once.
            if (t.Conditions.Length == 0 && t.ExitTime is null) continue;
            // Triggers are used up only when the transition is certain, and before Enter, so that
            // a callback run by Enter can set them again.
            foreach (var c in t.Conditions)
                if (Parameter(c.Parameter) is var i and >= 0 && kinds[i] == ParameterKind.Trigger) values[i] = 0;
            Enter(layerIndex, target, t.Duration);
            return true;
        }
        return false;
    }

    bool Holds(Condition[] conditions)
    {
        foreach (var c in conditions)
        {
            int i = Parameter(c.Parameter);
            // An unknown parameter blocks the transition, whatever the mode.
            if (i < 0) return false;
            float v = values[i];
            // Equals and NotEqual compare with the fraction cut off, so 2.9 equals 2; Greater and
            // Less use the full value.
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => (int)v == (int)c.Threshold,
                ConditionMode.NotEqual => (int)v != (int)c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    void Pose()
    {
        Array.Clear(touched);
        for (int l = 0; l < runs.Length; l++)
        {
            // Clearing the weights is enough: at weight 0 SampleClip overwrites what the layer
            // below left in layerValue.
            Array.Clear(layerWeight);
            var layer = controller!.Layers[l];
            var run = runs[l];
            if (l > 0 && run.weight <= 0) continue;
            // During a fade the two states share the weight: at fade 0.25 the outgoing one counts
            // 0.75 and the new one 0.25.
            if (run.previous >= 0) Sample(layer.States[run.previous], run.previousTime, 1 - run.fade);
            Sample(layer.States[run.state], run.time, run.previous >= 0 ? run.fade : 1);
            float lw = l == 0 ? 1 : Math.Clamp(run.weight, 0, 1);
            for (int b = 0; b < final.Length; b++)
            {
                float w = layerWeight[b];
                if (w <= 0) continue;
                // Dividing by the collected weight restores the full value where only one state
                // drives the binding: a 4 sampled at weight 0.25 is held as 1 and becomes 4 again.
                var v = layerValue[b] / w;
                // Blends with the layers below by the layer's weight. Where none of them drives
                // the binding there is nothing to blend with, and the value counts whole even at
                // weight 0.5.
                final[b] = touched[b] ? Vector3.Lerp(final[b], v, lw) : v;
                touched[b] = true;
            }
        }
        for (int b = 0; b < final.Length; b++)
        {
            // A part that no sampled clip drives keeps its transform; missing and destroyed parts
            // are skipped.
            if (!touched[b] || targets[b] is not { } t || t.IsDestroyed) continue;
            switch (bindingKeys[b].Property)
            {
                case AnimatedProperty.LocalPosition: t.LocalPosition = final[b]; break;
                case AnimatedProperty.LocalEulerAngles: t.LocalEulerAngles = final[b]; break;
                default: t.LocalScale = final[b]; break;
            }
        }
    }

    void Sample(AnimatorState state, float time, float weight)
    {
        if (weight <= 0) return;
        if (state.Blend.Length == 0)
        {
            SampleClip(Resolve(state.Clip), time, weight);
            return;
        }
        float v = state.BlendParameter is { } p && Parameter(p) is var i and >= 0 ? values[i] : 0;
        var blend = state.Blend;
        if (v <= blend[0].Threshold)
        {
            SampleClip(Resolve(blend[0].Clip), time, weight);
            return;
        }
        // Relies on ascending thresholds: the first one not below v closes the span. With
        // thresholds 0, 1 and 3 and v at 1.5, f is 0.25, so the second clip weighs 0.75 and the
        // third 0.25.
        for (int k = 1; k < blend.Length; k++)
        {
            if (v > blend[k].Threshold) continue;
            float span = blend[k].Threshold - blend[k - 1].Threshold;
            float f = span <= 0 ? 1 : (v - blend[k - 1].Threshold) / span;
            SampleClip(Resolve(blend[k - 1].Clip), time, weight * (1 - f));
            SampleClip(Resolve(blend[k].Clip), time, weight * f);
            return;
        }
        // Reached when v lies above the last threshold; the last clip then plays alone.
        SampleClip(Resolve(blend[^1].Clip), time, weight);
    }

    void SampleClip(AnimationClip? clip, float time, float weight)
    {
        if (clip is null || weight <= 0) return;
        // A looping clip wraps, so 2.5 seconds in a clip of one second samples 0.5; another holds
        // its last pose. A clip without length is sampled at 0.
        float t = clip.Length <= 0 ? 0 : clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
        var curves = clip.curveArray;
        for (int c = 0; c < curves.Length; c++)
        {
            var curve = curves[c];
            if (!bindingIndex.TryGetValue((curve.Path, curve.Property), out int b)) continue;
            // Builds a weighted sum, which Pose divides by layerWeight. The first sample of a
            // layer assigns instead of adding, because the slot still holds an older value.
            layerValue[b] = layerWeight[b] == 0 ? curve.Evaluate(t) * weight : layerValue[b] + curve.Evaluate(t) * weight;
            layerWeight[b] += weight;
        }
    }
}
