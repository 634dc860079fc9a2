using System;
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>The id of a parameter or state name: a 32-bit FNV-1a hash of its characters, stable across runs.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Write(Find(name, AnimatorParameterType.Float), value);

    /// <summary>Sets a float parameter by id.</summary>
    public void SetFloat(int id, float value) => Write(Find(id, AnimatorParameterType.Float), value);

    /// <summary>A float parameter's value (0 when missing).</summary>
    public float GetFloat(string name) => Read(Find(name, AnimatorParameterType.Float));

    /// <summary>A float parameter's value by id.</summary>
    public float GetFloat(int id) => Read(Find(id, AnimatorParameterType.Float));

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => Write(Find(name, AnimatorParameterType.Int), value);

    /// <summary>Sets an int parameter by id.</summary>
    public void SetInteger(int id, int value) => Write(Find(id, AnimatorParameterType.Int), value);

    /// <summary>An int parameter's value (0 when missing).</summary>
    public int GetInteger(string name) => (int)Read(Find(name, AnimatorParameterType.Int));

    /// <summary>An int parameter's value by id.</summary>
    public int GetInteger(int id) => (int)Read(Find(id, AnimatorParameterType.Int));

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Write(Find(name, AnimatorParameterType.Bool), value ? 1f : 0f);

    /// <summary>Sets a bool parameter by id.</summary>
    public void SetBool(int id, bool value) => Write(Find(id, AnimatorParameterType.Bool), value ? 1f : 0f);

    /// <summary>A bool (or trigger) parameter's value (false when missing).</summary>
    public bool GetBool(string name) => Read(Find(name, AnimatorParameterType.Bool)) != 0f;

    /// <summary>A bool (or trigger) parameter's value by id.</summary>
    public bool GetBool(int id) => Read(Find(id, AnimatorParameterType.Bool)) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => Write(Find(name, AnimatorParameterType.Trigger), 1f);

    /// <summary>Sets a trigger by id.</summary>
    public void SetTrigger(int id) => Write(Find(id, AnimatorParameterType.Trigger), 1f);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Write(Find(name, AnimatorParameterType.Trigger), 0f);

    /// <summary>Clears a trigger by id.</summary>
    public void ResetTrigger(int id) => Write(Find(id, AnimatorParameterType.Trigger), 0f);

    /// <summary>True when the controller has a parameter with this id.</summary>
    public bool HasParameter(int id) => _controller is not null && _controller.FindParameter(id) >= 0;

    private void Write(int index, float value)
    {
        if (index >= 0)
        {
            _values[index] = value;
        }
    }

    private float Read(int index) => index >= 0 ? _values[index] : 0f;

    private int Find(string name, AnimatorParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        int index = _controller?.FindParameter(StringToHash(name)) ?? -1;
        return Check(index, name, type);
    }

    private int Find(int id, AnimatorParameterType type)
    {
        int index = _controller?.FindParameter(id) ?? -1;
        return Check(index, index >= 0 ? _controller!.ParameterArray[index].Name : null, type, id);
    }

    private int Check(int index, string? name, AnimatorParameterType type, int id = 0)
    {
        if (index < 0)
        {
            // The key is built only on a miss, so the common path stays free of allocation.
            string label = name ?? "#" + id;
            if (_logged.Add("param:" + label))
            {
                Log.Warning("Animator on '" + Name + "' has no parameter '" + label + "'; ignored.");
            }
            return -1;
        }
        AnimatorParameterType actual = _controller!.ParameterArray[index].Type;
        bool fits = actual == type || (type == AnimatorParameterType.Bool && actual == AnimatorParameterType.Trigger);
        if (!fits)
        {
            string label = _controller.ParameterArray[index].Name;
            if (_logged.Add("type:" + label))
            {
                Log.Warning("Animator on '" + Name + "': parameter '" + label + "' is a " + actual + ", not a " + type + "; ignored.");
            }
            return -1;
        }
        return index;
    }
}
