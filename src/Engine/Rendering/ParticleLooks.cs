using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;

namespace Engine.Rendering;

/// <summary>The registry of particle looks by name; content registers its looks before a scene asks for one.</summary>
public static class ParticleLooks
{
    private static readonly Dictionary<string, ParticleLook> Looks = new(StringComparer.Ordinal);
    private static readonly List<string> Names = [];

    /// <summary>The names of every registered look, in the order they were registered.</summary>
    public static ReadOnlyCollection<string> All { get; } = Names.AsReadOnly();

    /// <summary>Registers a look; the same look again is allowed, another look under its name is not.</summary>
    public static void Register(ParticleLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        look.Validate();
        if (Looks.TryGetValue(look.Name, out ParticleLook? known))
        {
            if (known != look)
            {
                throw new ArgumentException("Another particle look is already called '" + look.Name + "'.", nameof(look));
            }
            return;
        }
        Looks.Add(look.Name, look);
        Names.Add(look.Name);
    }

    /// <summary>The look registered under a name.</summary>
    public static ParticleLook Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Looks.TryGetValue(name, out ParticleLook? look)
            ? look
            : throw new ArgumentException("No particle look is called '" + name + "'.", nameof(name));
    }
}
