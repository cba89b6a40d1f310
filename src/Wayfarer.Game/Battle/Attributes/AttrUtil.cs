namespace Wayfarer.Battle;

/// <summary>Finds the attribute kinds that belong to an element.</summary>
public static class AttrUtil
{
    public static HeroAttr GeHitByWuXingDamage(WuXingDamageType damageType) =>
        OfElement(HeroAttr.JinHit, (int)damageType);

    public static HeroAttr GeDodgeByWuXingDamage(WuXingDamageType damageType) =>
        OfElement(HeroAttr.JinDodge, (int)damageType);

    /// <summary>The element's kind in the run of five that starts at <paramref name="first"/>, or None.</summary>
    internal static HeroAttr OfElement(HeroAttr first, int element) =>
        (WuXingType)element is >= WuXingType.Jin and <= WuXingType.Tu ? first + (element - 1) : HeroAttr.None;
}
