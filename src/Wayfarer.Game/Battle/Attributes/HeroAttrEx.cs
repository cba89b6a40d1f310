namespace Wayfarer.Battle;

/// <summary>The display names of attributes. The scripts own the texts, so there are none here.</summary>
public static class HeroAttrEx
{
    public static string GetAttName(this HeroAttr type) => "null";
}
