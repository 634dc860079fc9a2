using System.Collections.Generic;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What the renderer draws this frame: the enabled renderers and skins, lines, particle effects, cameras and lights
/// (each adds itself when enabled and active and leaves when not), and the merged static geometry. Read the
/// lists with indexed loops: a <c>foreach</c> over an <see cref="IReadOnlyList{T}"/> allocates.
/// </summary>
public static class RenderWorld
{
    private static readonly SlotList<MeshRenderer> RendererSlots = new(static r => r.RenderSlot, static (r, slot) => r.RenderSlot = slot);

    private static readonly SlotList<SkinnedMeshRenderer> SkinSlots = new(static s => s.RenderSlot, static (s, slot) => s.RenderSlot = slot);

    private static List<MeshRenderer> MeshRenderers => RendererSlots.Items;
    private static readonly List<LineRenderer> LineRenderers = new();
    private static readonly List<ParticleEffect> Effects = new();
    private static readonly List<Camera> CameraList = new();
    private static readonly List<Light> LightList = new();
    private static readonly List<StaticBatch> Batches = new();

    static RenderWorld() => HookSceneLoads();

    /// <summary>The renderers drawn one by one, in no particular order; batched static renderers are not in it.</summary>
    public static IReadOnlyList<MeshRenderer> Renderers => MeshRenderers;

    /// <summary>The enabled skins, in no particular order; the parts they claim stay in <see cref="Renderers"/>.</summary>
    public static IReadOnlyList<SkinnedMeshRenderer> Skins => SkinSlots.Items;

    /// <summary>The enabled line renderers.</summary>
    public static IReadOnlyList<LineRenderer> Lines => LineRenderers;

    /// <summary>The enabled particle effects (draw their <see cref="ParticleEffect.Alive"/> particles).</summary>
    public static IReadOnlyList<ParticleEffect> Particles => Effects;

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> Cameras => CameraList;

    /// <summary>The enabled lights, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> Lights => LightList;

    /// <summary>
    /// The merged static geometry in world space. Batches that lost a renderer (disabled or destroyed) since the
    /// last read are merged again first, so what was removed stops drawing.
    /// </summary>
    public static IReadOnlyList<StaticBatch> StaticBatches
    {
        get
        {
            StaticBatcher.RebuildReleased();
            return Batches;
        }
    }

    /// <summary>Empties every list and brings rendering, quality and decal settings back to their defaults.</summary>
    public static void Reset()
    {
        RendererSlots.Clear();
        SkinSlots.Clear();
        LineRenderers.Clear();
        Effects.Clear();
        CameraList.Clear();
        LightList.Clear();
        StaticBatcher.Reset();
        Batches.Clear();
        Decals.Clear();
        TextureGenerator.ClearCache();
        RenderSettings.Reset();
        QualitySettings.Reset();
        HookSceneLoads();
    }

    internal static List<StaticBatch> BatchList => Batches;

    internal static List<MeshRenderer> RendererList => MeshRenderers;

    internal static void Add(MeshRenderer renderer) => RendererSlots.Add(renderer);

    internal static void Remove(MeshRenderer renderer) => RendererSlots.Remove(renderer);

    internal static void Add(SkinnedMeshRenderer skin) => SkinSlots.Add(skin);

    internal static void Remove(SkinnedMeshRenderer skin) => SkinSlots.Remove(skin);

    internal static void Add(LineRenderer line) => AddOnce(LineRenderers, line);

    internal static void Remove(LineRenderer line) => LineRenderers.Remove(line);

    internal static void Add(ParticleEffect effect) => AddOnce(Effects, effect);

    internal static void Remove(ParticleEffect effect) => Effects.Remove(effect);

    internal static void Add(Camera camera) => AddOnce(CameraList, camera);

    internal static void Remove(Camera camera) => CameraList.Remove(camera);

    internal static void Add(Light light) => AddOnce(LightList, light);

    internal static void Remove(Light light) => LightList.Remove(light);

    private static void AddOnce<T>(List<T> list, T item)
        where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    // Scene loads clear their handlers on an engine reset, so the batcher hooks in again each time.
    private static void HookSceneLoads()
    {
        Core.Scenes.Loaded -= StaticBatcher.OnSceneLoaded;
        Core.Scenes.Loaded += StaticBatcher.OnSceneLoaded;
    }
}
