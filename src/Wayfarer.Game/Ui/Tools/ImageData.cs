namespace Wayfarer.Ui;

/// <summary>What an image shows, as a kind of thing and its id.</summary>
public record struct ImageData(int kind, int id);
