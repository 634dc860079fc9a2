/// <summary>The groups a character's renderers fall into, so costumes can hide or recolour one of them.</summary>
public enum CharacterRegion
{
    Skin,
    Hair,
    Shirt,
    Vest,
    Trousers,
    Shoes,
    Gloves,
    Headgear,
}
