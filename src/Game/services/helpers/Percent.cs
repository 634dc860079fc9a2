using System.Globalization;

/// <summary>"42%" texts for progress widgets, made once so a ring or bar that moves every frame does not allocate.</summary>
public static class Percent
{
    private static readonly string[] Texts = Make();

    /// <summary>The text of a whole percentage; values outside 0..100 are formatted on demand.</summary>
    public static string Of(int value) =>
        (uint)value < Texts.Length ? Texts[value] : value.ToString(CultureInfo.InvariantCulture) + "%";

    private static string[] Make()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }
        return texts;
    }
}
