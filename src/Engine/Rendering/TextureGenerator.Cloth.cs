using Engine.Core;

namespace Engine.Rendering;

public static partial class TextureGenerator
{
    private const int CamouflageSeed = 9203;

    /// <summary>
    /// A woodland camouflage in four grey tones, from white down to dark, with soft-edged blotches of a few
    /// centimetres at a tiling of two copies per metre. It is grey so the material colour picks the palette
    /// (grey-blue, olive, sand). Identity "camouflage".
    /// </summary>
    public static TextureData Camouflage() => Cached("camouflage", PaintCamouflage);

    private static TextureData PaintCamouflage()
    {
        Color[] canvas = Fill(SurfaceSize, (x, y, u, v) =>
        {
            // Three blotch layers, each over the last; a stretched lattice gives the blotches a lean.
            float mid = TileNoise.Fbm(u, v, 4, 3, 3, CamouflageSeed);
            float dark = TileNoise.Fbm(u, v, 5, 4, 3, CamouflageSeed + 11);
            float darkest = TileNoise.Fbm(u, v, 6, 4, 2, CamouflageSeed + 23);
            float k = 1f;
            k = Mathx.Lerp(k, 0.80f, TileNoise.SmoothStep(0.49f, 0.51f, mid));
            k = Mathx.Lerp(k, 0.63f, TileNoise.SmoothStep(0.55f, 0.57f, dark));
            k = Mathx.Lerp(k, 0.47f, TileNoise.SmoothStep(0.60f, 0.62f, darkest));
            k *= 0.98f + ((TileNoise.Random(x, y, CamouflageSeed + 31) - 0.5f) * 0.04f);
            return new Color(k, k, k * 0.97f);
        });
        return Commit(canvas, SurfaceSize, "camouflage");
    }
}
