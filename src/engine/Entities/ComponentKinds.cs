namespace Dustroad.Engine.Entities;

/// <summary>A component that is switched on and off without leaving its entity. It is on when added.</summary>
public interface ISwitchable;

/// <summary>A component that groups entities by its value. It changes only by being added anew.</summary>
public interface IShared;

/// <summary>An element whose buffer outlives the destruction of its entity, which stays as a remnant.</summary>
public interface ICleanup;

/// <summary>A component that is a list.</summary>
public sealed class Buffer<T> : List<T> where T : struct
{
    public Span<T> Span => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(this);
}
