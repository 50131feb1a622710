/*
 * Parses small YAML texts into Gun entries, to check how anchors merge and how faults are worded.
 * Gun's field types, its required name and its range attribute are what the parser is tested
 * against.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class YamlTests
{
    [Fact]
    public void EntriesInheritThroughAnchors()
    {
        var guns = Parse("- &base { name: a, rate: 2, muzzle: [1, 2] }\n- { name: b, <<: *base, ease: OutBack }");

        // The second entry's own name wins over the merged one, while rate and muzzle come from
        // the base.
        Assert.Equal(
            ("b", 2f, new Vector2(1, 2), Ease.OutBack),
            (guns[1].name, guns[1].rate, guns[1].muzzle, guns[1].ease)
        );
    }

    [Theory]
    [InlineData("- name: a\n  rat: 1", "guns.yaml:2: [0].rat: unknown key")]
    [InlineData("- name: a\n\n  rate: 11", "guns.yaml:3: [0].rate: 11 is not between 0 and 10")]
    [InlineData("- name: a\n  rate: fast", "guns.yaml:2: [0].rate: \"fast\" is not")]
    [InlineData("- name: a\n  ease: 99", "guns.yaml:2: [0].ease: \"99\" is not one of")]
    [InlineData("- name: a\n- rate: 1", "guns.yaml:2: [1]: the key \"name\" is missing")]
    [InlineData("- name: a\n  name: b", "guns.yaml:2:")]
    public void AFaultNamesItsFileLineAndKey(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<DataException>(() => Parse(text)).Message);

    private static Gun[] Parse(string text) => YamlValue.Parse(text, "guns.yaml").As<Gun[]>();

    public sealed class Gun
    {
        public required string name;

        [InRange(0, 10)]
        public float rate;
        public Vector2 muzzle;
        public Ease ease;
    }
}
