/*
 * Defines boolean cells in two families behind one interface. The combinations copy the conditions
 * they are given and inherit their listener lists from MutableBase. The fixed ones answer from a
 * constant or a setting and drop every subscription, so a consumer can listen to either family
 * without knowing which it holds.
 */
using Dustroad.Engine.Assets;

namespace Game.Foundation;

public interface ICondition : IReadOnlyMutable<bool>;

/// <summary>The base of the combinations. They have no evaluation yet: each reads false and never notifies.</summary>
public abstract class ConditionBase : MutableBase<bool>, ICondition
{
    protected bool? value;

    public virtual bool Value => value ?? false;
}

public sealed class And : ConditionBase;

public sealed class Or : ConditionBase;

public sealed class All(IEnumerable<ICondition> conditions) : ConditionBase
{
    /// <summary>
    /// Copied once, so later changes to the passed sequence do not show here.
    /// </summary>
    [Setting] private readonly ICondition[] all = [.. conditions];

    public All() : this([]) { }
}

public sealed class Any(IEnumerable<ICondition> conditions) : ConditionBase
{
    [Setting] private readonly ICondition[] any = [.. conditions];

    public Any() : this([]) { }
}

/// <summary>A condition that never changes, and so keeps no listeners.</summary>
public abstract class FixedCondition : ICondition
{
    public abstract bool Value { get; }

    public void Listen(Action callback) { }

    public void Forget(Action callback) { }

    public void Listen(Action<bool> callback) { }

    public void Forget(Action<bool> callback) { }
}

public sealed class Always : FixedCondition
{
    public override bool Value => true;
}

public sealed class Never : FixedCondition
{
    public override bool Value => false;
}

public sealed class Constant : FixedCondition
{
    /// <summary>
    /// False unless content sets it.
    /// </summary>
    [Setting] private readonly bool value;

    public override bool Value => value;
}
