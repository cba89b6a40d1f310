namespace Framework;

/// <summary>Which platform's assets the scripts use while authoring.</summary>
public enum EnumEditorResLoadStatus
{
    Local = 0,
    WebGL = 1,
    Andriod = 2,
}
