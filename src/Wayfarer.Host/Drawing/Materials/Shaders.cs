namespace Wayfarer.Host.Drawing;

/// <summary>Finds shaders by name.</summary>
public static class Shaders
{
    /// <summary>Takes a shader's own name or the longer one that the client knows it by; null if unknown.</summary>
    public static Shader? Find(string name) => name switch
    {
        "Custom/RadialBlur" => Shader.RadialBlur,
        "Quibra/Efx/RapidBlurEffect" => Shader.Blur,
        "Hidden/UnderWaterFog" => Shader.Fog,
        _ => Enum.GetNames<Shader>().Contains(name) ? Enum.Parse<Shader>(name) : null,
    };
}
