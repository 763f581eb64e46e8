/*
 * Checks that the content library reports faults in battle content. Most tests here take the sound
 * set from BattleContent, change it in one place and run Check, which returns the errors without
 * starting a battle. Because the set is otherwise sound, a single error shows that this change
 * alone was noticed.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Tests.Battle;

public sealed class BattleContentRuleTests
{
    private const string Gear = "Assets/Battle/Gear/";

    [Fact]
    public void SoundContentPasses() => Assert.Empty(Check(BattleContent.Create()));

    [Theory]
    [InlineData("Cannon.prefab", "template"), InlineData("CannonBullet.prefab", "template")]
    [InlineData("Cannon.asset", "card")]
    public void AMissingFileIsReportedAtTheEquipmentThatAsksForIt(string file, string kind)
    {
        var content = BattleContent.Create();
        content.Remove(Gear + file);

        var error = Assert.Single(Check(content));

        Assert.Equal($"there is no {kind} at '{Gear}{file}'", error.Message);
        // Line and column count from 1. The equipment list is folded onto one line, so only the
        // column tells the cannon's entry from the truck's before it.
        var line = content[error.Place.File].Split('\n')[error.Place.Line - 1];
        Assert.StartsWith("{slotDescriptor: gun_1", line[((int)error.Place.Column - 1)..]);
    }

    [Theory]
    [InlineData(BattleContent.Scene, "gun_1", "gun_2", "offers the slot 'gun_2'")]
    [InlineData(Gear + "Cannon.prefab", "trigger: Attack", "trigger: Fire", "never fires")]
    [InlineData(Gear + "Cannon.prefab", "!MuzzleEndBehaviour {muzzleEnd: Barrel/Muzzle},", "", "a weapon needs")]
    [InlineData(
        Gear + "CannonBullet.prefab", "!BulletParabolicBehaviour {height: 2, speed: 5}", "", "a projectile needs")]
    [InlineData("Assets/Battle/Environment/GUI.prefab", "!AppearanceBehaviour {},", "", "needs an AppearanceBehaviour")]
    [InlineData(
        "Assets/Battle/Combatant/Enemy.prefab", "template: Assets/Battle/Combatant/Ally.prefab",
        "{template: Assets/Battle/Combatant/Ally.prefab, components: [!HitAreaBehaviour {}]}", "stays bare")]
    public void AFaultIsReportedInItsFile(string file, string text, string replacement, string expected)
    {
        // Each row breaks one rule. Should the text no longer occur in the file, Replace would
        // change nothing and the test would fail for lack of an error.
        var content = BattleContent.Create();
        content[file] = content[file].Replace(text, replacement);

        var error = Assert.Single(Check(content));

        Assert.Equal(file, error.Place.File);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Bullet adds six letters, so 23 make a projectile name of 29 bytes, which passes, and 24 make
    /// 30, which is a fault.
    /// </summary>
    [Theory]
    [InlineData(23, 0), InlineData(24, 1)]
    public void AWeaponsNameMustLeaveRoomForItsProjectiles(int length, int faults)
    {
        var name = new string('W', length);
        var content = BattleContent.Create(BattleContent.Ally.Replace("Cannon", name));
        // Without copies under the new name, the check would find missing files as well.
        foreach (var ending in new[] { ".prefab", "Bullet.prefab", ".asset" })
            content[Gear + name + ending] = content[Gear + "Cannon" + ending];

        Assert.Equal(faults, Check(content).Count(error => error.Message.Contains("23 bytes")));
    }

    private static IReadOnlyList<ContentError> Check(TestContent content) =>
        new ContentLibrary(content, TestGame.Types).Check();
}
