namespace Engine.Storage;

/// <summary>The kind of value a save key holds.</summary>
internal enum SaveValueKind : byte
{
    None,
    Int,
    Float,
    String,
}
