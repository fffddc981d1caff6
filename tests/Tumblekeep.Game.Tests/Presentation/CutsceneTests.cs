/*
 * Plays every cutscene file in the content folder through one media player and measures how long
 * each caption is fully visible. The player is built by hand with only the pictures and the
 * caption it draws to, and is reused from file to file. A file passes when each caption stays
 * whole for its length divided by the reading pace.
 */
namespace Tumblekeep.Game.Tests.Presentation;

public sealed class CutsceneTests
{
    // A pace that subtitles are commonly held to, so that a slow reader still gets to the end of a line.
    private const float CharactersPerSecond = 15;

    [Fact]
    public void Every_caption_of_every_cutscene_stays_whole_long_enough_to_be_read()
    {
        using var game = new TestWorld();
        var film = Node.Create("Film");
        var player = film.Add(new MediaPlayer
        {
            previousPicture = Node.Create("Previous", film).Add<Image>(),
            picture = Node.Create("Picture", film).Add<Image>(),
            caption = Node.Create("Caption", film).Add(new Text { Font = Font.Named("body") }),
        });
        var folder = Path.Combine(game.World.Content.SourceFolder, "cutscenes");
        var files = Directory.GetFiles(folder, "*.yaml").Select(Path.GetFileName).ToList();
        Assert.NotEmpty(files);

        foreach (var file in files)
        {
            Dictionary<string, float> whole = [];
            var ended = false;
            // Subscribed before opening so that no report is missed, and removed after each file
            // because the player is shared.
            player.Reported += OnEnd;
            Assert.True(player.Open(file!));
            player.Play();
            game.StepUntil(() =>
            {
                var caption = player.caption.Value;
                // Frames in which the caption is still fading do not count. Time is summed by
                // text, so a line shown twice adds up.
                if (player.caption.Node.Alpha >= 1) whole[caption] = whole.GetValueOrDefault(caption) + game.FrameTime;
                return ended;
            }, seconds: 120);
            player.Reported -= OnEnd;

            // A caption of 45 characters needs 3 seconds.
            Assert.All(whole, caption => Assert.True(caption.Value >= caption.Key.Length / CharactersPerSecond,
                $"{file}: \"{caption.Key}\" is whole for {caption.Value:0.0} s"));
            Assert.NotEmpty(whole);

            void OnEnd(MediaEvent happened) => ended |= happened == MediaEvent.Finished;
        }
    }
}
