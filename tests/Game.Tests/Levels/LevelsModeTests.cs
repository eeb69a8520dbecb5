using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Levels;

public sealed class LevelsModeTests : IDisposable
{
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void Each_level_loads(int level)
    {
        GameModel.LevelIndex = level;
        _host.LoadScene("GameLevels");
        _host.StepSeconds(1f);
        Assert.Contains("Level" + level, SceneManager.LoadedScenes);
        Assert.True(GameModel.Player.Exists());
        Assert.Empty(_host.ErrorLines);
    }
}
