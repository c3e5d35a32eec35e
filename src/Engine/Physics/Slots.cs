namespace RingShot.Engine.Physics;

/// <summary>Lists whose items know their index (their slot), so that one leaves in constant time.</summary>
internal static class Slots
{
    /// <summary>Takes the item at <paramref name="slot"/> out, moving the last one into its place; a slot out of range is ignored.</summary>
    public static void RemoveAt<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        var last = list.Count - 1;
        if (slot < 0 || slot > last)
        {
            return;
        }

        setSlot(list[slot], -1);
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }

        list.RemoveAt(last);
    }
}
