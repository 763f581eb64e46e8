/*
 * Offers this project's systems to a catalogue such as BattleFrame.Systems. The types offered here
 * are also named in BattleFrame.Order, in the same sequence; the names quoted there have to be
 * offered by other code.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

public static class SimulationSystems
{
    /// <summary>
    /// Returns the result of the last Offer, so a caller can chain further offers onto it.
    /// </summary>
    public static SystemCatalogue OfferSimulation(this SystemCatalogue catalogue) => catalogue
        .Offer<ModifyParamsSystemGroup>()
        .Offer<AttackableParamsSystem>()
        .Offer<AttackDamageParamsSystem>()
        .Offer<SkillFrequencyParamsSystem>()
        .Offer<AttackBasicParamsSystem>()
        .Offer<SkillFrequencyFactorParamsSystem>()
        .Offer<AttackCriticalParamsSystem>()
        .Offer<AttackComboParamsSystem>()
        .Offer<AttackCounterParamsSystem>()
        .Offer<ModifiedParamsCompletion>()
        .Offer<AttackTargetDistributionSystem>()
        .Offer<SkillActivationSystemGroup>()
        .Offer<SkillSystem>()
        .Offer<BulletSystem>()
        .Offer<AttackSystemGroup>()
        .Offer<AttackModifyBasicSystem>()
        .Offer<AttackModifyCriticalSystem>()
        .Offer<AttackModifiedFinalizerSystem>()
        .Offer<DeathSystem>()
        .Offer<EquipmentSlotsCleanupSystem>()
        .Offer<CombatOutcomeSystem>()
        .Offer<CombatWaveSystem>();
}
