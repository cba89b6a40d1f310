namespace Wayfarer.Presentation;

/// <summary>A request for a small visual: its key, and the name of its template.</summary>
public interface SmallItemInfo
{
    SmallId ID { get; set; }

    string? GetResName();
}
