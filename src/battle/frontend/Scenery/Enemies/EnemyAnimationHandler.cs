/*
 * Compares the object's position with that of the tick before to tell the animator whether it
 * moves, and triggers an attack when the player is in range and the last pause is over. While
 * there is no player, the animator and the stored position stay as they are.
 */
using Dustroad.Engine.Animation;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Tells a figure's animator when it moves, and has it attack while the player is near.</summary>
public sealed class EnemyAnimationHandler : Behaviour
{
    private const float AttackRange = 5;
    private const float AttackPause = 0.4f;
    /// <summary>
    /// Compared with a squared distance, which spares the root: it stands for a step of 0.001.
    /// </summary>
    private const float LeastSquaredStep = 0.000001f;

    private static readonly int IdIsMoving = Animator.IdOf("isMoving");
    private static readonly int IdAttackType = Animator.IdOf("AttackType");
    private static readonly int IdAttack = Animator.IdOf("Attack");

    [Setting] private readonly ParticleSystem? _particleSystem;

    private SceneObject? _player;
    private Animator? _animator;
    private bool isAttacking;
    /// <summary>
    /// Null until the first tick that has a player, which therefore counts as standing still.
    /// </summary>
    private Vector3? lastPosition;

    /// <summary>For an event of the attack clip.</summary>
    public void Attack() => _particleSystem?.Play();

    protected override void FirstFrame() => _animator = Owner.Get<Animator>();

    protected override void Tick()
    {
        _player = Runtime.Scenes.FindPlayer(_player);
        if (_player is null)
            return;

        var position = Transform.Position;
        var isMoving = lastPosition is { } last && Vector3.DistanceSquared(last, position) > LeastSquaredStep;
        _animator?.Set(IdIsMoving, isMoving);
        if (Vector3.Distance(position, _player.Transform.Position) < AttackRange && !isAttacking)
        {
            // An async method runs up to its first wait at once, so isAttacking is already set
            // when the next tick tests it.
            PauseAttacksAsync().Launch();
            // Gives 0 or 1. It is set before the trigger, so that the animator has the type when
            // the attack begins.
            _animator?.Set(IdAttackType, Runtime.Random.Next(2));
            _animator?.Trigger(IdAttack);
        }
        lastPosition = position;
    }

    private async Task PauseAttacksAsync()
    {
        isAttacking = true;
        // Counted from the trigger and not from the end of the clip.
        await Loop.Delay(AttackPause, DestroyToken);
        isAttacking = false;
    }
}
