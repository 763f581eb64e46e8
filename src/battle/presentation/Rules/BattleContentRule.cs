/*
 * Finds the PlaygroundController objects in the library's object assets, inactive ones included,
 * and runs the templates, fighters and cards they name through BattleCheck. One check serves all
 * battles, so their errors come back as a single list.
 */
using Dustroad.Engine.Assets;
using Game.Playground;

namespace Game.Battle.Presentation;

/// <summary>Follows every battle's stages and waves to the content that they will ask for.</summary>
public sealed class BattleContentRule : IContentRule
{
    public IEnumerable<ContentError> Check(ContentLibrary library)
    {
        var check = new BattleCheck(library);
        var battles = library.Assets.OfType<ObjectAsset>().SelectMany(asset => asset.Specimen)
            .SelectMany(root => root.GetAllBelow<PlaygroundController>(includeInactive: true)).ToArray();
        foreach (var battle in battles)
        {
            // The returned root is not needed; the call is made for the errors it reports.
            foreach (var key in PlaygroundController.Environment)
                check.Spawned(key, battle.Place);

            foreach (var stage in battle.AllayStages)
            {
                check.Fighter(Combat.AllyTeam, stage, battle.Place);
                // Cards are looked up for allied equipment only; enemy waves get the fighter check
                // alone.
                foreach (var equipment in stage.Equipments)
                    check.Card(equipment);
            }
            foreach (var wave in battle.EnemyWaves)
                check.Fighter(Combat.EnemyTeam, wave.CombatantInfo, battle.Place);
        }
        return check.Errors;
    }
}
