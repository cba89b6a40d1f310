using System.Runtime.InteropServices;

namespace Wayfarer.Host.Lua;

/// <summary>
/// Keeps alive the host objects that scripts hold, each as one userdata so that identity is stable. The userdata have
/// no finaliser: they sit in a weak table, and a sweep frees the slots whose entry has gone.
/// </summary>
internal sealed unsafe class ObjectTable(LuaState state)
{
    private const int FirstSweepCount = 1024;

    private readonly List<(object? Target, int Generation)> _slots = [];
    private readonly Stack<int> _freeSlots = [];
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _nextSweepCount = FirstSweepCount;

    public int Count => _slotOf.Count;

    public void Push(object target)
    {
        if (_slotOf.TryGetValue(target, out var slot) && TryPushUserdata(slot))
            return;

        // Allocating may run a script's finaliser, which may push objects too, so the slot is chosen afterwards.
        var header = Userdata.Push(state, target.GetType(), payloadBytes: 0);
        header->Slot = slot = _slotOf.TryGetValue(target, out slot) ? slot : Occupy(target);
        header->Generation = _slots[slot].Generation;
        state.Prelude.Push(Helper.Objects);
        lua_pushvalue(state.Thread, -2);
        lua_rawseti(state.Thread, -2, slot + 1);
        state.Pop();
    }

    /// <summary>The object that a value stands for; null if it is none, or a struct stored in place.</summary>
    public object? At(int index)
    {
        var header = Userdata.At(state, index);
        if (header == null || header->Slot == Userdata.NoSlot)
            return null;

        var (target, generation) = _slots[header->Slot];
        return generation == header->Generation
            ? target
            : throw new LuaException("the object was released: only a finaliser was still holding it");
    }

    public Type? TypeAt(int index)
    {
        var header = Userdata.At(state, index);
        return header == null ? null : header->Type;
    }

    public void Sweep()
    {
        state.Prelude.Push(Helper.Objects);
        var slots = CollectionsMarshal.AsSpan(_slots);
        for (var slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot].Target is not { } target)
                continue;

            if (lua_rawgeti(state.Thread, -1, slot + 1) == LuaKind.Nil)
            {
                _slotOf.Remove(target);
                slots[slot] = (null, slots[slot].Generation + 1);
                _freeSlots.Push(slot);
            }

            state.Pop();
        }

        state.Pop();
        _nextSweepCount = Math.Max(FirstSweepCount, Count + Math.Max(Count, slots.Length / 2));
    }

    public void Clear()
    {
        _slots.Clear();
        _slotOf.Clear();
    }

    private bool TryPushUserdata(int slot)
    {
        state.Prelude.Push(Helper.Objects);
        if (lua_rawgeti(state.Thread, -1, slot + 1) == LuaKind.Nil)
        {
            state.Pop(2);
            return false;
        }

        state.PopInto(-2);
        return true;
    }

    private int Occupy(object target)
    {
        // The clean-up tick stands still while the game is paused, but menus go on making objects.
        if (Count >= _nextSweepCount)
            Sweep();

        if (!_freeSlots.TryPop(out var slot))
        {
            slot = _slots.Count;
            _slots.Add(default);
        }

        _slots[slot] = (target, _slots[slot].Generation);
        _slotOf.Add(target, slot);
        return slot;
    }
}
