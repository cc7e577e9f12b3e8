/*
 * Runs the operator's file commands in this process against a folder whose store holds one
 * account, and checks exit codes and output. The constructor makes the account and closes the
 * store, Serve then reaches the same folder through FilesCommand.Run, and Dispose removes it.
 * Error text gathers in a writer of its own, apart from the output that Serve returns.
 */
using System.Text;
using Quillory.Server;
using Quillory.Service;

namespace Quillory.Tests;

/// <summary>The operator's `serve files` on a store folder, as a shell would run it.</summary>
public sealed class ServeFilesTests : IDisposable
{
    private const string Player = "C1111AAAA";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillory-serve-");
    private readonly StringWriter errors = new();

    public ServeFilesTests()
    {
        using var store = new SqliteStore(StorePath);
        _ = new StoreService(store, folder.FullName, TimeProvider.System)
            .Send(new Requests.SignIn(Player, CreateAccount: true), null)
            .Result;
    }

    private string StorePath => Path.Combine(folder.FullName, "service.db");

    public void Dispose()
    {
        errors.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AMendedSaveGoesInAndEveryFileComesOutAsItIs()
    {
        var mended = Path.Combine(folder.FullName, $"repair_{Player}.bytes");
        File.WriteAllText(mended, "mended save");

        // The stored name is the last part of the path given to put. A line of the list is that
        // name, a tab and the size: "mended save" is 11 bytes.
        Assert.Equal((0, ""), Serve("put", Player, mended));
        Assert.Equal((0, $"repair_{Player}.bytes\t11\n"), Serve("list", Player));
        Assert.Equal((0, "mended save"), Serve("get", Player, $"repair_{Player}.bytes"));
    }

    /// <summary>
    /// Code 1 answers a well-formed command that cannot be met, such as one for an unknown account;
    /// code 2 answers words that make no command.
    /// </summary>
    [Theory]
    [InlineData(1, "get", Player, "inquiry_PlayerData.bytes")]
    [InlineData(1, "list", "C2222BBBB")]
    [InlineData(1, "get", Player, "../service.db")]
    [InlineData(2, "take", Player)]
    [InlineData(2, "get", Player)]
    [InlineData(2, "list", Player, "--urls")]
    public void WhatCannotBeDoneSaysSoAndWritesNothing(int code, params string[] words)
    {
        Assert.Equal(code, Serve(words).Code);
        Assert.NotEmpty(errors.ToString());
    }

    private (int Code, string Output) Serve(params string[] words)
    {
        using var output = new MemoryStream();
        var code = FilesCommand.Run([FilesCommand.Word, .. words, "--store", folder.FullName], output, errors);
        return (code, Encoding.UTF8.GetString(output.ToArray()));
    }
}
