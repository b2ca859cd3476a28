/*
 * Checks that JSON written by either serializer can be read back by the same one, and that an
 * unknown setting fails loudly. Each test goes through WithSerializer, which swaps the static
 * JsonExtensions.Serializer around the test body.
 */
using Ringfall.Client.Foundation.Json;

namespace Ringfall.Client.Tests.Foundation;

/// <summary>The serializer is chosen for the whole process, so these run alone.</summary>
[CollectionDefinition(nameof(JsonSerializerChoiceTests), DisableParallelization = true)]
[Collection(nameof(JsonSerializerChoiceTests))]
public class JsonSerializerChoiceTests
{
    sealed record Sample(string Name, int Count);

    [Theory]
    [InlineData(JsonSerializerImplementation.NEWTONSOFT)]
    [InlineData(JsonSerializerImplementation.PLAYFAB)]
    public void Either_serializer_reads_back_what_it_wrote(JsonSerializerImplementation serializer) =>
        WithSerializer(serializer, () => Assert.Equal(new Sample("ann", 3), new Sample("ann", 3).GetJsonString().ParseJson<Sample>()));

    /// <summary>
    /// C# lets any integer be cast to an enum, so 7 stands for a corrupt setting. Writing and
    /// reading must both throw instead of falling back to a default.
    /// </summary>
    [Fact]
    public void A_setting_that_names_no_serializer_is_refused_by_name() => WithSerializer((JsonSerializerImplementation)7, () =>
    {
        var writing = Assert.Throws<InvalidOperationException>(() => new Sample("ann", 3).GetJsonString());
        var reading = Assert.Throws<InvalidOperationException>(() => "{}".ParseJson<Sample>());
        Assert.Equal(["Invalid JSON serializer: 7", "Invalid JSON serializer: 7"], [writing.Message, reading.Message]);
    });

    static void WithSerializer(JsonSerializerImplementation serializer, Action test)
    {
        var before = JsonExtensions.Serializer;
        JsonExtensions.Serializer = serializer;
        // The finally block restores the setting even when an assertion throws; otherwise one
        // failure would change the serializer for later tests.
        try
        {
            test();
        }
        finally
        {
            JsonExtensions.Serializer = before;
        }
    }
}
