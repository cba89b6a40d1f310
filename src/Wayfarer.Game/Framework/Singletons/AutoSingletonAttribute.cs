namespace Orvel.Util;

/// <summary>Says whether a <see cref="MonoSingleton{T}"/> that no scene holds is created on first use.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AutoSingletonAttribute(bool bCreate) : Attribute
{
    public readonly bool bAutoCreate = bCreate;
}
