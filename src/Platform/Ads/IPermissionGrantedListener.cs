namespace AddonCatalogue.Platform.Ads;

/// <summary>Answers to the runtime-permission request: 0 granted, anything else refused.</summary>
public interface IPermissionGrantedListener
{
    void writeExternalStorageResponse(int result);

    void accessCoarseLocationResponse(int result);
}
