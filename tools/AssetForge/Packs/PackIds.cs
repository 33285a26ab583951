namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// Fixed identities of the packs. They never change between releases: the game uses them to
/// recognise an update of a pack it already holds.
/// </summary>
internal static class PackIds
{
    public const string AlienBehaviour = "4f6da2a5-a142-4cb3-999f-59c4a3126412";
    public const string AlienBehaviourData = "27e7efb6-9c9f-40cb-b2da-0103dbeee954";
    public const string AlienResources = "887e4ec9-cf81-4b27-876b-5516e9e94ee4";
    public const string AlienResourcesModule = "7ccd4167-9fd7-4983-bb10-3794102d3407";

    public const string ReviveBehaviour = "8ad20a32-2e46-43a0-a7a6-48083277df4e";
    public const string ReviveBehaviourData = "4d414798-5534-4b42-ad38-49b6f2b0b1e3";
    public const string ReviveBehaviourScript = "ee996e92-89dc-4faf-a43b-d91c1633c47c";
    public const string ReviveResources = "b984f0a3-8dd6-402c-b8dd-29032aad3618";
    public const string ReviveResourcesModule = "a16d3387-017c-48a8-85ca-e66b442c8fd2";

    public const string HorrorBehaviour = "648eff75-9560-4e18-be6b-fa12609e3c25";
    public const string HorrorBehaviourData = "c2c55777-eeeb-443c-9107-611ecb064020";
    public const string HorrorResources = "01df19e1-016c-416e-a967-983c1a50fe59";
    public const string HorrorResourcesModule = "67ad111b-7981-4c75-b069-e72282c8ef6c";

    public const string GlassResources = "e57ef450-23d5-489f-a6e8-295ef2cc8ab1";
    public const string GlassResourcesModule = "f6141fb9-8dd6-4cef-b180-50cf3e275a71";

    public const string FurnitureBehaviour = "91c395a8-57e9-4432-95ba-4c80edd9d9af";
    public const string FurnitureBehaviourData = "ddb027cb-3618-42e7-b832-4bdacd24b971";
    public const string FurnitureResources = "50c63ba7-ebf1-4b35-b50c-0549fb485e42";
    public const string FurnitureResourcesModule = "1d834882-a3d6-4969-96b5-63fa9b6b11d5";
}
