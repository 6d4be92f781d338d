using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class JsonWarmUpTests
{
    // The warm-up swallows what it cannot build; here every generated type must build with the settings it is read with.
    [Fact]
    public void Every_generated_data_and_save_type_builds_its_metadata_with_the_settings_it_is_read_with()
    {
        JsonWarmUp.BuildAll(ContentJsonContext.Default);
        JsonWarmUp.BuildAll(SaveJson.Context);
        JsonWarmUp.BuildAll(LoginRewardsJson.Context);
        Assert.NotNull(ContentData.Options.GetTypeInfo(typeof(PippetMuseum.Game.Manager.PopUp.PopUpDataBaseSO)));
    }
}
