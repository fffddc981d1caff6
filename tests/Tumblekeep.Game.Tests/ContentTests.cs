namespace Tumblekeep.Game.Tests;

public class ContentTests
{
    [Fact]
    public void All_data_loads_and_every_template_finds_its_pictures_and_assets()
    {
        using var game = new TestWorld();
        Assert.All(Repository.Content.Templates.All, template => template.Build());
    }
}
