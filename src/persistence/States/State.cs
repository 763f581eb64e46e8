using Dustroad.Engine.Assets;

namespace Game.Saves;

/// <summary>A field or property of a state that is saved, under its own name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PersistedAttribute : Attribute;

/// <summary>Data that survives a restart. A kind needs a constructor without arguments.</summary>
[ListedByContent("the persistence configuration does not list in stateTypes")]
public abstract class State
{
    // One bit for each storage, so a ninth storage never sees a change.
    private byte dirty;

    public bool IsDirty(int dirtyBitIndex) => (dirty & 1 << dirtyBitIndex) != 0;

    public void UnsetDirty(int dirtyBitIndex) => dirty &= (byte)~(1 << dirtyBitIndex);

    /// <summary>Asks every storage to save the state.</summary>
    public void SetDirty() => dirty = byte.MaxValue;

    /// <summary>Called once, when the state enters a snapshot: after its file, if it has one, was read.</summary>
    public virtual void Init() { }

    /// <summary>
    /// False once a file has given the state a number that it cannot use, such as a time past the end of dates. Such
    /// a file is kept aside as undecodable. The number's type has refused what it cannot hold already.
    /// </summary>
    protected internal virtual bool HoldsSoundValues() => true;

    internal void RestoreDirty(int dirtyBitIndex) => dirty |= (byte)(1 << dirtyBitIndex);
}
