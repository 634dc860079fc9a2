/// <summary>The six costume categories, in the order the costume is applied; the value is the category's place in <see cref="CostumeCategory.All"/>.</summary>
public enum CostumeKind
{
    Shirt,
    Bottom,
    Cap,
    Shoes,
    Glasses,
    Gloves,
}
