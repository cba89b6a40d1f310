namespace Wayfarer.Tables;

/// <summary>The kinds of map that the client tells apart.</summary>
public enum MapType
{
    TypeWorld = 1,
}
