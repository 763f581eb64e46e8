/*
 * Keeps a table of the settings that carry an upper bound and tries each one at its ends and just
 * past them. One test uses reflection to compare the table with the members that carry
 * AtMostAttribute, so a new bound without a row fails. Another takes each row by name, writes
 * values into its template, runs the content library over that one file and compares the errors.
 * The nested record reads the limit and the type from the member itself, so the table never
 * repeats a limit.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Dustroad.App;
using Dustroad.Engine.Animation;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Assets.Reading;
using Dustroad.Engine.Audio;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Particles;
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Rendering.Shapes;
using Game.Foundation;
using Game.Playground;
using Game.Saves;

namespace Dustroad.Tests.Engine;

/// <summary>Every bound that content meets, in each form that content may write its value.</summary>
public sealed class ContentBoundTests
{
    /// <summary>
    /// Text replaces this mark with a value, and Place finds the expected error position from where
    /// it stands.
    /// </summary>
    private const string Slot = "$V";

    // Each bounded setting in a file of its own, where the slot stands for its value. A list is made of the items.
    private static readonly Bounded[] Bounds =
    [
        new(typeof(SerializerBinaryConfig), "initialCapacity",
            "!PersistenceConfigAsset {serializerConfig: !SerializerBinaryConfig {initialCapacity: $V}}"),
        new(typeof(SerializerJsonConfig), "initialCapacity",
            "!PersistenceConfigAsset {serializerConfig: !SerializerJsonConfig {initialCapacity: $V}}"),
        new(typeof(Animator), "Speed", "components: [!Animator {speed: $V}]"),
        new(typeof(Track), "Position", "components: [!Animator {clips: [{tracks: [{position: $V}]}]}]", Key),
        new(typeof(Track), "Rotation", "components: [!Animator {clips: [{tracks: [{rotation: $V}]}]}]", Key),
        new(typeof(Track), "Scale", "components: [!Animator {clips: [{tracks: [{scale: $V}]}]}]", Key),
        new(typeof(Curve), "points", "components: [!ParticleSystem {sizeOverLife: $V}]", i => $"[{i}, 1]"),
        new(typeof(Gradient), "stops", "components: [!ParticleSystem {colorOverLife: $V}]", i => $"[{i}, '#FFFFFF']"),
        new(typeof(TextWidget), "size", "components: [!Pane {}, !TextWidget {size: $V}]"),
        new(typeof(ParticleSystem), "rate", "components: [!ParticleSystem {rate: $V}]"),
        new(typeof(ParticleSystem), "ratePerUnit", "components: [!ParticleSystem {ratePerUnit: $V}]"),
        new(typeof(ParticleSystem), "capacity", "components: [!ParticleSystem {capacity: $V}]"),
        new(typeof(Burst), "Count", "components: [!ParticleSystem {duration: 0.01, bursts: [[0, $V]]}]"),
        new(typeof(Sound), "Voices", "!Sound {group: {}, layers: [{pitch: 110, decay: 1}], voices: $V}"),
        new(typeof(LineRenderer), "points", "components: [!LineRenderer {points: $V}]", i => $"[{i}, 0, 0]"),
        new(typeof(Prism), "outline", "model: [!Prism {outline: $V}]", i => $"[{MathF.Cos(i / 320f)}, {i % 7}]"),
        new(typeof(PerformanceAuditor), "maxFps", "components: [!PerformanceAuditor {maxFps: $V}]"),
        new(typeof(PerformanceAuditor), "temporalSamplesCount",
            "components: [!PerformanceAuditor {temporalSamplesCount: $V}]"),
        new(typeof(PlaygroundController.WaveInfo), "count",
            "components: [!PlaygroundController {enemyWaves: [{count: $V}]}]"),
        new(typeof(CombatantInfo<>), "equipments",
            "components: [!PlaygroundController {enemyWaves: [{combatant: $V}]}]",
            _ => "{slotDescriptor: Gun_1, equipmentType: Weapon, equipmentName: MachineGun}"),
    ];

    /// <summary>
    /// The theory passes names only, and the test looks the row up again with Single, so two rows
    /// for one member would throw.
    /// </summary>
    public static TheoryData<string> Names => [.. Bounds.Select(bound => bound.Name)];

    [Fact]
    public void TheTableHoldsEveryBoundOfTheGame()
    {
        // The loaded assemblies alone are not enough, since one that has not been used yet is not
        // in the list. The game's own assemblies and the engine are therefore added, and Distinct
        // removes those found twice. DeclaredOnly keeps an inherited member from being counted
        // again for each derived type.
        var engine = typeof(Setting).Assembly;
        var bounded = GameComposition.Assemblies.Append(engine)
            .Concat(AppDomain.CurrentDomain.GetAssemblies().Where(assembly =>
                assembly.GetReferencedAssemblies().Any(name => name.FullName == engine.FullName)))
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMembers(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(member => member.IsDefined(typeof(AtMostAttribute)))
            .Select(member => $"{member.DeclaringType!.Name}.{member.Name}");

        // Sorted lists are compared rather than sets, so a missing, a needless and a doubled row
        // all fail.
        Assert.Equal(bounded.Order(), Bounds.Select(bound => bound.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachBoundIsReadAtItsEndsAndRefusedJustPastThem(string name)
    {
        var bound = Bounds.Single(each => each.Name == name);

        // A value at an end must give no error in the file, which also shows that the rest of the
        // template is valid.
        foreach (var value in bound.At())
            Assert.Empty(Check(bound.Text(value)));
        foreach (var (value, message) in bound.Past())
        {
            var text = bound.Text(value);
            // The whole list is compared, so the fault must be told once, at the value, with the
            // member's label and no other error beside it.
            Assert.Equal([$"{bound.Address}:{Place(bound.Template)}: '{bound.Label}' {message}"], Check(text));
        }
    }

    /// <summary>
    /// A burst given as a range counts with its larger end: 6000 + 4000 + 0 is just allowed, and
    /// 4001 is one too many.
    /// </summary>
    [Theory]
    [InlineData("[[0, 6000], [0.5, [4000, 1]], [1, 0]]", false)]
    [InlineData("[[0, 6000], [0.5, [4001, 1]], [1, 0]]", true)]
    public void TheBurstsOfASystemAreBoundedTogether(string bursts, bool isRefused)
    {
        const string Address = Bounded.File + ".prefab";
        var content = new TestContent { [Address] = $"components: [!ParticleSystem {{bursts: {bursts}}}]" };

        // Column 51 is where the second burst opens, the one that takes the sum past the limit.
        string[] refusal = [$"{Address}:1:51: the bursts of a particle system may emit only 10000 particles in all"];
        Assert.Equal(isRefused ? refusal : [], Check(content));
    }

    /// <summary>
    /// The index serves as the time, so the keys come in rising order, which a track requires.
    /// </summary>
    private static string Key(int i) => $"[{i}, 0]";

    private static string Place(string template)
    {
        var before = template[..template.IndexOf(Slot)];
        // LastIndexOf gives -1 on the first line, which makes the column one more than the
        // characters before the slot. For 'components: [!Animator {speed: $V}]' 31 characters
        // stand before it, which gives 1:32.
        return $"{before.Count(c => c == '\n') + 1}:{before.Length - before.LastIndexOf('\n')}";
    }

    // A file alone makes no project, which is told too.
    private static string[] Check(TestContent content) =>
    [
        .. new ContentLibrary(content, TestGame.Types).ReadAll()
            .Select(error => error.ToString())
            .Where(error => error.StartsWith(Bounded.File, StringComparison.Ordinal)),
    ];

    /// <summary>
    /// Item is null for a single value and makes the text of one element for a list, and the two
    /// kinds take different paths in At and Past. The type may be an open generic one, since only
    /// its members are looked at and no instance is made.
    /// </summary>
    private sealed record Bounded(Type Type, string Member, string Template, Func<int, string>? Item = null)
    {
        public const string File = "Assets/Bound";

        private static readonly BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        /// <summary>
        /// Single throws when the name fits no member or several, so a renamed member shows up at
        /// once.
        /// </summary>
        private MemberInfo Declared => Type.GetMember(Member, Any).Single();

        /// <summary>
        /// Anything that is not a field must be a property, or the cast throws.
        /// </summary>
        private Type ValueType => Declared is FieldInfo held ? held.FieldType : ((PropertyInfo)Declared).PropertyType;

        private double Most => Declared.GetCustomAttribute<AtMostAttribute>()!.Most;

        /// <summary>
        /// This must have the same form as the names built from reflection in the completeness
        /// test, or the lists cannot match.
        /// </summary>
        public string Name => $"{Type.Name}.{Member}";

        /// <summary>
        /// Error messages use the name as content writes it, so 'Speed' becomes 'speed'.
        /// </summary>
        public string Label => char.ToLowerInvariant(Member[0]) + Member[1..];

        /// <summary>
        /// A template that opens with a type tag is an asset, and one that opens with a key is a
        /// prefab.
        /// </summary>
        public string Address => File + (Template.StartsWith('!') ? ".asset" : ".prefab");

        public TestContent Text(string value) => new() { [Address] = Template.Replace(Slot, value) };

        /// <summary>The value at either end, in each form that it may be written.</summary>
        public IEnumerable<string> At() => Item is not null ? [List((int)Most)] : Forms(Number(Most)).Concat(Forms("0"));

        /// <summary>Values just past an end, each with what the check says of them.</summary>
        public IEnumerable<(string Value, string Message)> Past()
        {
            // A list has only an upper end to pass, as its length cannot be negative.
            if (Item is not null)
                return [(List((int)Most + 1), $"may have only {Most} items")];
            var above = Forms(Number(Above)).Select(value => (value, $"may be at most {Most}"));
            var below = Forms(Number(Below)).Select(value => (value, "cannot be negative"));
            return above.Concat(below);
        }

        /// <summary>
        /// Whole numbers step by one and the others by the smallest change a float can hold.
        /// </summary>
        private bool IsWhole => ValueType == typeof(int);

        /// <summary>
        /// BitIncrement gives the next float above the limit, so even the least excess has to be
        /// refused.
        /// </summary>
        private double Above => IsWhole ? Most + 1 : float.BitIncrement((float)Most);

        /// <summary>
        /// The negative of Epsilon is the float nearest to zero from below.
        /// </summary>
        private double Below => IsWhole ? -1 : -float.Epsilon;

        /// <summary>
        /// The invariant culture keeps the decimal point, where a culture with a decimal comma
        /// would write text that content cannot read.
        /// </summary>
        private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

        // A range may give the value at either end, in either order, as a list or by name.
        private IEnumerable<string> Forms(string value)
        {
            // Only an Interval has more than one form.
            if (ValueType != typeof(Interval))
                return [value];
            // The other end is 1, and since the tests expect one message for each text, 1 must
            // itself lie within the bound.
            return [value, $"[{value}, 1]", $"[1, {value}]", $"{{min: {value}, max: 1}}", $"{{max: 1, min: {value}}}"];
        }

        /// <summary>
        /// Calls Item with 0 to count - 1, so it is of use only to rows that have one.
        /// </summary>
        private string List(int count) => $"[{string.Join(", ", Enumerable.Range(0, count).Select(Item!))}]";
    }
}
