/*
 * Checks the application-level services: opening web addresses, choosing the data folder, quitting
 * and logging. The test framework builds a new instance of the class for each test case, so each
 * one gets its own headless host and disposes it afterwards. The host records opened addresses,
 * log lines and the quit request, which is where most results are read.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only the http and https cases are passed on to the host. A refused address opens nothing and
    /// leaves exactly one error line.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c&d=e", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        Assert.Equal(opened, Application.OpenUrl(url));
        Assert.Equal(opened ? [url] : [], _host.OpenedUrls);
        Assert.Equal(opened ? 0 : 1, _host.ErrorLines.Count);
    }

    /// <summary>
    /// An absolute xdg path wins. A null, empty or relative one falls back to .local/share under
    /// the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/stickarena")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/stickarena")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/stickarena")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/stickarena")]
    public void The_data_folder_follows_the_desktop_conventions(string? xdg, string home, string expected) =>
        Assert.Equal(expected, Application.DefaultDataPath(xdg, home));

    [Fact]
    public void Quit_asks_the_host_to_stop()
    {
        Assert.False(_host.World.QuitRequested);
        Application.Quit();
        Assert.True(_host.World.QuitRequested);
    }

    [Fact]
    public void The_log_reaches_sinks_and_the_log_file()
    {
        var file = Path.Combine(_host.DataPath, "stickarena.log");
        Log.OpenFile(file);
        try
        {
            Log.Write("hello 红");
            Log.Error("broken");
        }
        finally
        {
            // The log is shared by the whole process, so the file is closed even when a write
            // throws, and before it is read back.
            Log.CloseFile();
        }
        Assert.Equal(["hello 红", "Error: broken"], File.ReadAllLines(file));
        Assert.Contains("hello 红", _host.LogLines);
    }
}
