namespace Wayfarer.World;

/// <summary>What a record may ask of its full object.</summary>
public interface MapContentFull
{
    /// <summary>Takes the object off the map.</summary>
    /// <param name="autoManageSimple">File the record again, so that the object can come back.</param>
    /// <param name="autoManageFull">Pool the object; otherwise the caller must destroy its view.</param>
    void Recycle(bool autoManageSimple, bool autoManageFull);

    void Restore(MapContentSimple? simple);

    void Renew();
}
