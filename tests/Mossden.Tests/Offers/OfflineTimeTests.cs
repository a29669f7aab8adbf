/*
 * Checks that WithOfflineTime puts the time in as a last member, oldt, before the brace that
 * closes the object, even when a string value holds a brace or an escaped quote.
 */
using System.Text.Json;
using static Mossden.Offers.UpsellManager;

namespace Mossden.Tests.Offers;

public sealed class OfflineTimeTests
{
    [Theory]
    [InlineData("{\"aid\":0,\"evt\":16,\"uid\":0}", "{\"aid\":0,\"evt\":16,\"uid\":0, \"oldt\":77}")]
    [InlineData("{\"aid\":0,\"evt\":17,\"uid\":0,\"bid\":\"a}b\"}", "{\"aid\":0,\"evt\":17,\"uid\":0,\"bid\":\"a}b\", \"oldt\":77}")]
    [InlineData("{\"aid\":0,\"evt\":17,\"uid\":0,\"bid\":\"a\\u0022}\"}", "{\"aid\":0,\"evt\":17,\"uid\":0,\"bid\":\"a\\u0022}\", \"oldt\":77}")]
    public void The_offline_time_goes_before_the_closing_brace_only(string json, string queued)
    {
        var result = WithOfflineTime(json, 77);

        Assert.Equal(queued, result);
        // Parsing shows that the result is still valid JSON and oldt a number.
        var parsed = JsonDocument.Parse(result).RootElement;
        Assert.Equal(77, parsed.GetProperty("oldt").GetInt64());
    }
}
