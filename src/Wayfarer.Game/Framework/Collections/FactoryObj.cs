namespace Orvel;

/// <summary>An object that an <see cref="ObjectFactory{T}"/> can reuse.</summary>
public interface FactoryObj
{
    /// <summary>Resets the object when it is given back.</summary>
    void Recycle();
}
