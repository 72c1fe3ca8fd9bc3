/*
 * Checks the star rating after a won level by setting the finish, the right parts and the points
 * on the run, then comparing the LevelStars component, its sprites and the run report.
 */
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Tests.Hosting;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.UI.Screens.Complete;

namespace ChimeraRun.Game.Tests.UI.Screens;

/// <summary>The level complete stars follow how well the level went; a points finish shows the judges' total.</summary>
[Collection("World")]
public sealed class LevelStarsTests
{
    /// <summary>
    /// Only the right parts decide the stars: 6 light three, 3 to 5 light two, and 0 or 2 light
    /// one. The boss row has 5 parts and 0 points and still gets two, so points must not count.
    /// </summary>
    [Theory]
    [InlineData(SequenceName.MonsterPoints, 6, 60, 3)]
    [InlineData(SequenceName.MonsterPoints, 4, 24, 2)]
    [InlineData(SequenceName.MonsterPoints, 3, 12, 2)]
    [InlineData(SequenceName.MonsterPoints, 2, 9, 1)]
    [InlineData(SequenceName.MonsterPoints, 0, 3, 1)]
    [InlineData(SequenceName.BossFight, 5, 0, 2)]
    [InlineData(SequenceName.Bonus, 6, 0, 3)]
    public void The_stars_lit_follow_the_right_parts_and_only_a_points_finish_shows_its_total(SequenceName finish, int rightParts, int points, int stars)
    {
        var g = new ScreensHost(playerLevel: 2);
        g.WinRun(run =>
        {
            run.FinishType = finish;
            run.RightPartsCollected = rightParts;
            run.FinalRewardPoints = points;
        });
        var rating = g.Host.Get<LevelStars>();

        Assert.Equal(stars, rating.Shown);
        for (var i = 0; i < LevelStars.MaxStars; i++)
            Assert.Equal(UiAtlas.Get(i < stars ? LevelStars.StarOn : LevelStars.StarOff), rating.stars[i].Sprite);
        var showsPoints = finish == SequenceName.MonsterPoints;
        // Checked in the hierarchy, so a hidden parent counts as hidden as well.
        Assert.Equal(showsPoints, rating.pointsText!.GameObject.ActiveInHierarchy);
        if (showsPoints) Assert.Equal("POINTS " + points, rating.pointsText.Content);
        var report = RunReport.Of(g.Host).GetProperty("stars");
        Assert.Equal(stars, report.GetProperty("stars").GetInt32());
    }
}
