namespace Wayfarer.Host;

/// <summary>An asset that is nothing but its stored members, read from a JSON file whose "$type" names it.</summary>
public abstract class DataAsset : Asset;
