/*
 * Checks the names made for bots by AINamesGenerator and NameMaker; the random results are judged
 * by shape, length and variety, not by exact value.
 */
namespace Kettlebrawl.Tests;

public sealed class NameTests : GameTest
{
    [Fact]
    public void RandomNamesAreLongEnoughAndVaried()
    {
        List<string> names = [.. Enumerable.Range(0, 200).Select(_ => AINamesGenerator.GetRandomName())];

        Assert.All(names, name => Assert.True(name.Length > 3, name));
        Assert.True(names.Distinct().Count() > 100);
        // One listed name among the 200 is enough, since the other draws need not come from the
        // list.
        Assert.Contains(names, name => AINamesGenerator.CurrentNamesList.names.Contains(name));
    }

    [Fact]
    public void TheShippedListHoldsAFewHundredDistinctNames()
    {
        List<string> names = AINamesGenerator.CurrentNamesList.names;

        Assert.InRange(names.Count, 300, 1000);
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// Each number has one or two digits, so two to four digits follow the stem: warpal with 7 and
    /// 42 gives warpal742.
    /// </summary>
    [Fact]
    public void AGamerTagIsAStemAndTwoNumbers() =>
        Assert.Matches(
            "^(warpal|warspy|warbud|bullet|skypal|warrior|player)[0-9]{1,2}[0-9]{1,2}$",
            AINamesGenerator.GetPlayerUnknowName()
        );

    [Fact]
    public void DistinctNamesAreDrawnAndTooManyIsAnError()
    {
        List<string> picked = AINamesGenerator.GetRandomNames(50);

        Assert.Equal(50, picked.Distinct().Count());
        // One more than the list holds cannot be drawn without a repeat, so the call must throw
        // rather than return fewer.
        InvalidOperationException error = Assert.Throws<InvalidOperationException>(() =>
            AINamesGenerator.GetRandomNames(AINamesGenerator.CurrentNamesList.names.Count + 1)
        );
        Assert.Equal("Asking for more random names than there actually are!", error.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryKindOfMadeUpNameHasLetters(int kind) =>
        Assert.Matches("^[A-Z][A-Za-z]+( [A-Z][a-z]+)?[0-9]*$", NameMaker.Make(kind));
}
