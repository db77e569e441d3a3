using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class AutoplayBotTests
{
    [Theory]
    [InlineData(2.5f, 0f)]
    [InlineData(0f, -2.5f)]
    [InlineData(-1.8f, 1.8f)]
    public void The_bot_backs_away_from_an_enemy_closing_in(float a_x, float a_y)
    {
        using var game = new SpineApp();
        var session = AutoplaySession.Begin(game.App, "SummerI", 0, "Zor")!;
        var player = PlayerComponents.Instance;
        var start = player.PlayerPosition2D;
        var enemy = StandingEnemy.Build(new GameObject(game.World, "Enemy"), start + new Vector2(a_x, a_y));
        try
        {
            for (int i = 0; i < 30; i++)
            {
                session.Think();
                game.Step();
            }
            float before = Vector2.Distance(start, enemy.Position2D);
            float after = Vector2.Distance(player.PlayerPosition2D, enemy.Position2D);
            Assert.True(after > before + 1f, $"the bot stayed within {after:0.00} of the enemy (was {before:0.00})");
            Assert.Equal(AutoplayOutcome.OutOfFrames, session.Finish().Outcome);
        }
        finally
        {
            game.World.DestroyImmediate(enemy.GameObject);
        }
    }
}
