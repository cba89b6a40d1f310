namespace Wayfarer.Tables;

/// <summary>
/// Marks a text column that names an asset of a kind; the empty text stands for none. <see cref="BattleAssets.KeyOf"/>
/// turns the name into the asset's key, so the packer can check it and a failed load can name the row.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AssetNameAttribute(AssetKind kind) : Attribute
{
    public AssetKind Kind { get; } = kind;
}
