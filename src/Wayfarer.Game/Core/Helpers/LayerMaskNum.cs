namespace Wayfarer.Core;

/// <summary>The numbers of the layers that the UI and the scripts use.</summary>
public static class LayerMaskNum
{
    public static int LayerUI = Layers.Of("UI");
    public static int LayerUIIdle = Layers.Of("UIIdle");
    public static int LayerCharacter = Layers.Of("Character");
    public static int LayerUICharacter = Layers.Of("UICharacter");
    public static int LayerTerrain = Layers.Of("Terrain");
}
