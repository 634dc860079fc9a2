/// <summary>What a character wears on the head.</summary>
public enum HeadgearKind
{
    None,
    Helmet,
    Cap,
    Beret,
}
