namespace Reefshot.Platform;

/// <summary>World drawing layers, back to front.</summary>
public enum SortingLayer { Background, Decorations, Fishes, Bullets, Effects }
