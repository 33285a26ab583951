using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Extras;

/// <summary>Sends the app's store link through the platform's share sheet, titled in the user's language.</summary>
public sealed class Share : Component
{
    public void OnShareClicked()
    {
        var bridge = Runtime.Services.Get<INativeBridge>();
        var intent = new Intent();
        intent.SetAction(Intent.ACTION_SEND);
        intent.PutExtra(Intent.EXTRA_TEXT, StoreLink.ToShare(Runtime.Platform));
        intent.SetType("text/plain");
        var activity = bridge.ReadCurrentActivity();
        var chooser = Intent.CreateChooser(intent, MainTexts.Share.For(Languages.ChooseLanguage()));
        activity.StartActivity(chooser);
    }
}
