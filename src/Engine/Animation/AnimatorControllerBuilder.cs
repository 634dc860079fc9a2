/*
 * Collects parameters and layers, then resolves their names to array indices and produces a
 * finished controller. The add methods only record what they are given, and the layer builders
 * handed out stay open for states and transitions until Build runs. Build converts the layers in
 * order, and all of them feed one shared bone table; the per-layer bone masks follow once that
 * table is complete. States and parameters named by transitions or by a state's speed are looked
 * up only at Build, so they may be declared in any order, and an unknown name throws there.
 */
using System;
using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>Collects parameters and layers, then checks and freezes them into an <see cref="AnimatorController"/>.</summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string _name;
    /// <summary>
    /// A parameter's position here is the index stored in conditions and states, and ToArray keeps
    /// it for the controller, so entries must not be reordered.
    /// </summary>
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayerBuilder> _layers = new();

    /// <summary>Starts a controller named <paramref name="name"/>.</summary>
    public AnimatorControllerBuilder(string name = "Controller")
    {
        _name = name;
    }

    /// <summary>Adds a parameter; a second one with the same name is an error.</summary>
    public AnimatorControllerBuilder AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Hashes are compared instead of names because the controller looks parameters up by hash,
        // where a second entry with the same hash would replace the first. Equal names hash
        // equally, so plain duplicates are caught too.
        int hash = Animator.StringToHash(name);
        foreach (AnimatorParameter p in _parameters)
        {
            if (p.Hash == hash)
            {
                throw new ArgumentException("Parameter " + name + " clashes with " + p.Name + ".", nameof(name));
            }
        }
        // MathF.Round sends midpoints to the even neighbour, so an int default of 2.5 is stored as
        // 2 and 3.5 as 4.
        _parameters.Add(new AnimatorParameter(name, type, type == AnimatorParameterType.Int ? MathF.Round(defaultValue) : defaultValue));
        return this;
    }

    /// <summary>Adds a float parameter.</summary>
    public AnimatorControllerBuilder AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Adds an int parameter.</summary>
    public AnimatorControllerBuilder AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorControllerBuilder AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Adds a trigger parameter.</summary>
    public AnimatorControllerBuilder AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>Adds a layer; the first is the base layer. A mask limits the layer to the named bones.</summary>
    public AnimatorLayerBuilder AddLayer(string name, float weight = 1f, IReadOnlyList<string>? mask = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var layer = new AnimatorLayerBuilder(name, Math.Clamp(weight, 0f, 1f), mask);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Checks names and condition kinds and builds the controller.</summary>
    public AnimatorController Build()
    {
        if (_layers.Count == 0)
        {
            throw new InvalidOperationException("Controller " + _name + " has no layer.");
        }
        var bones = new List<string>();
        // Maps each bone name to its position in bones. Both collections are shared by the layers,
        // so a bone driven in several layers keeps one index.
        var boneIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var layers = new AnimatorLayer[_layers.Count];
        for (int l = 0; l < _layers.Count; l++)
        {
            layers[l] = BuildLayer(_layers[l], bones, boneIndex);
        }
        // Masks need a second pass because later layers may still add bones. If layer 0 drives
        // Hips and Spine and layer 1 adds Hand, layer 0's mask also needs three entries.
        foreach (AnimatorLayer layer in layers)
        {
            var mask = new bool[bones.Count];
            for (int b = 0; b < bones.Count; b++)
            {
                // A null mask selects every bone and an empty one selects none; mask names that no
                // clip drives have no effect.
                mask[b] = layer.Mask is null || Contains(layer.Mask, bones[b]);
            }
            layer.BoneMask = mask;
        }
        return new AnimatorController(_name, _parameters.ToArray(), layers, bones.ToArray());
    }

    private AnimatorLayer BuildLayer(AnimatorLayerBuilder source, List<string> bones, Dictionary<string, int> boneIndex)
    {
        if (source.States.Count == 0)
        {
            throw new InvalidOperationException("Layer " + source.Name + " has no state.");
        }
        var layer = new AnimatorLayer(source.Name, source.Weight, source.Mask, source.IKPassValue);
        AnimatorState[] states = source.States.ToArray();
        // Must be set before the first StateIndex call, since FindState searches this array and it
        // starts out empty.
        layer.StateArray = states;
        layer.DefaultStateIndex = source.DefaultState is null ? 0 : StateIndex(layer, source.DefaultState);
        foreach (AnimatorState state in states)
        {
            if (state.SpeedParameter is not null)
            {
                // The mode passed here only fills the error text; requireFloat decides what is
                // accepted.
                state.SpeedParameterIndex = ParameterIndex(state.SpeedParameter, AnimatorConditionMode.Greater, requireFloat: true);
            }
            state.CurveBones = BindCurves(state.Clip, bones, boneIndex);
        }
        // Slots stay null until a state gets its first outgoing transition. Declaration order is
        // kept within each list.
        var perState = new List<AnimatorTransition>[states.Length];
        var any = new List<AnimatorTransition>();
        foreach (AnimatorTransitionBuilder t in source.Transitions)
        {
            int from = t.From is null ? -1 : StateIndex(layer, t.From);
            var conditions = new AnimatorCondition[t.Conditions.Count];
            for (int c = 0; c < conditions.Length; c++)
            {
                (string parameter, AnimatorConditionMode mode, float threshold) = t.Conditions[c];
                conditions[c] = new AnimatorCondition(parameter, ParameterIndex(parameter, mode, requireFloat: false), mode, threshold);
            }
            var built = new AnimatorTransition(from, StateIndex(layer, t.To), conditions, t.ExitTimeValue, t.DurationValue, t.Interruptible);
            if (from < 0)
            {
                any.Add(built);
            }
            else
            {
                (perState[from] ??= new List<AnimatorTransition>()).Add(built);
            }
        }
        for (int s = 0; s < states.Length; s++)
        {
            // States without outgoing transitions get an empty array, never null.
            states[s].TransitionArray = perState[s]?.ToArray() ?? Array.Empty<AnimatorTransition>();
        }
        layer.AnyArray = any.ToArray();
        return layer;
    }

    /// <summary>
    /// Returns one bone index per curve, adding unseen bones to the shared table. With bones Hips
    /// and Spine, a clip whose curves drive Spine and Hand gives 1 and 2, and Hand is appended.
    /// </summary>
    private static int[] BindCurves(AnimationClip? clip, List<string> bones, Dictionary<string, int> boneIndex)
    {
        if (clip is null)
        {
            return Array.Empty<int>();
        }
        var map = new int[clip.Curves.Count];
        for (int c = 0; c < map.Length; c++)
        {
            string bone = clip.Curves[c].Bone;
            if (!boneIndex.TryGetValue(bone, out int index))
            {
                // Read before the Add, so the count equals the position the new bone takes.
                index = bones.Count;
                bones.Add(bone);
                boneIndex[bone] = index;
            }
            map[c] = index;
        }
        return map;
    }

    /// <summary>
    /// Turns FindState's -1 into an exception, so a misspelt state name stops the build.
    /// </summary>
    private static int StateIndex(AnimatorLayer layer, string name)
    {
        int index = layer.FindState(name);
        if (index < 0)
        {
            throw new ArgumentException("Layer " + layer.Name + " has no state " + name + ".", nameof(name));
        }
        return index;
    }

    /// <summary>
    /// The first name match is the only one, because AddParameter rejects duplicates; a match of
    /// the wrong type therefore throws instead of searching on.
    /// </summary>
    private int ParameterIndex(string name, AnimatorConditionMode mode, bool requireFloat)
    {
        for (int i = 0; i < _parameters.Count; i++)
        {
            AnimatorParameter p = _parameters[i];
            if (p.Name != name)
            {
                continue;
            }
            bool fits = requireFloat ? p.Type == AnimatorParameterType.Float : Fits(p.Type, mode);
            if (!fits)
            {
                throw new ArgumentException("Parameter " + name + " (" + p.Type + ") cannot be tested with " + mode + ".", nameof(name));
            }
            return i;
        }
        throw new ArgumentException("Controller " + _name + " has no parameter " + name + ".", nameof(name));
    }

    /// <summary>
    /// Equality tests accept ints only, while ordering tests take floats as well. The last arm
    /// handles Trigger and any undefined mode value.
    /// </summary>
    private static bool Fits(AnimatorParameterType type, AnimatorConditionMode mode) => mode switch
    {
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
        AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual => type == AnimatorParameterType.Int,
        AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse => type == AnimatorParameterType.Bool,
        _ => type == AnimatorParameterType.Trigger,
    };

    /// <summary>
    /// The comparison is ordinal and case-sensitive, matching the comparer of the bone table.
    /// </summary>
    private static bool Contains(IReadOnlyList<string> list, string value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return true;
            }
        }
        return false;
    }
}
