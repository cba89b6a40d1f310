namespace Wayfarer.Host.Drawing;

/// <summary>A renderer that changes by itself as time passes.</summary>
internal interface IEffect
{
    void Advance();
}
