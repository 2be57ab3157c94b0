/*
 * Checks calls made on a BackendClient whose address task is still pending when two device logins
 * are issued. Each test then ends the task, once with the running server's address and once with
 * an exception. WaitForAnswers and Service both run before the recorded lists are read, so the
 * assertions see every callback.
 */
using Fenwick.Server.Hosting;

namespace Fenwick.Game.Tests.Backend;

/// <summary>The game loads while the server in its process is still starting.</summary>
public sealed class LateServerTests : BackendGameTest
{
    [Fact]
    public void Calls_made_before_the_server_is_there_go_out_in_order_once_it_is()
    {
        var address = new TaskCompletionSource<Uri>();
        using var client = new BackendClient(address.Task, DeviceSecret.New());
        var answers = new List<string>();
        client.LoginWithDevice(
            "early",
            login => answers.Add($"first {login.PlayFabId}"),
            error => Assert.Fail(error.Report)
        );
        client.LoginWithDevice(
            "early",
            login => answers.Add($"again {login.PlayFabId}"),
            error => Assert.Fail(error.Report)
        );
        // Reading the address while the task is pending must throw, not block.
        Assert.Throws<InvalidOperationException>(() => client.Address);

        address.SetResult(Server.Address);
        Assert.True(client.WaitForAnswers(Wires.Patience));
        client.Service();
        // Both logins carry the same device name, so both answers must name one account.
        Assert.Equal([$"first {client.AccountId}", $"again {client.AccountId}"], answers);
        Assert.Equal(Server.Address, client.Address);
    }

    [Fact]
    public void Calls_to_a_server_that_fails_to_start_end_as_unanswered()
    {
        var address = new TaskCompletionSource<Uri>();
        using var client = new BackendClient(address.Task, DeviceSecret.New());
        var errors = new List<BackendErrorCode>();
        client.LoginWithDevice("early", _ => Assert.Fail("answered"), error => errors.Add(error.Error));
        client.LoginWithDevice("early", _ => Assert.Fail("answered"), error => errors.Add(error.Error));

        // Both logins must reach the error callback, since success fails the test.
        address.SetException(new StartupException("The database cannot be opened."));
        Assert.True(client.WaitForAnswers(Wires.Patience));
        client.Service();
        Assert.Equal([BackendErrorCode.ConnectionError, BackendErrorCode.ConnectionError], errors);
    }
}
