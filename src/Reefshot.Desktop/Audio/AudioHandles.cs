namespace Reefshot.Desktop.Audio;

/// <summary>
/// Packs a channel slot and that slot's play count into one positive handle, so a handle kept after its
/// sound was replaced by another no longer stops or re-volumes the newcomer. 0 is never a handle.
/// </summary>
internal static class AudioHandles
{
    const int SlotBits = 12;
    public const int MaxSlots = (1 << SlotBits) - 1;
    const int GenerationMask = (1 << (31 - SlotBits)) - 1;

    public static int Encode(int slot, int generation) => ((generation & GenerationMask) << SlotBits) | (slot + 1);

    public static bool TryDecode(int handle, out int slot, out int generation)
    {
        slot = (handle & MaxSlots) - 1;
        generation = (handle >> SlotBits) & GenerationMask;
        return handle > 0 && slot >= 0;
    }

    /// <summary>The next play count of a slot, staying inside the bits the handle keeps.</summary>
    public static int Next(int generation) => (generation + 1) & GenerationMask;

    public static bool Matches(int generation, int handleGeneration) => (generation & GenerationMask) == handleGeneration;
}
