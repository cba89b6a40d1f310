namespace Wayfarer.Host.Lua.Tests.Subjects;

/// <summary>A value record that holds a reference.</summary>
public struct Tagged
{
    public string Tag;
    public int Count;

    public void Bump() => Count++;
}
