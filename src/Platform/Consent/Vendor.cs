namespace AddonCatalogue.Platform.Consent;

/// <summary>A custom vendor the consent form asks about.</summary>
public sealed class Vendor
{
    private Vendor(string name, string bundle, string policyUrl, IReadOnlyList<int> purposes, IReadOnlyList<int> features, IReadOnlyList<int> legitimateInterests)
    {
        Name = name;
        Bundle = bundle;
        PolicyUrl = policyUrl;
        PurposeIds = purposes;
        FeatureIds = features;
        LegitimateInterestPurposeIds = legitimateInterests;
    }

    public string Name { get; }

    public string Bundle { get; }

    public string PolicyUrl { get; }

    public IReadOnlyList<int> PurposeIds { get; }

    public IReadOnlyList<int> FeatureIds { get; }

    public IReadOnlyList<int> LegitimateInterestPurposeIds { get; }

    public sealed class Builder(string name, string bundle, string policyUrl)
    {
        private int[] purposes = [];
        private int[] features = [];
        private int[] legitimateInterests = [];

        public Builder SetPurposeIds(IEnumerable<int> ids)
        {
            purposes = [.. ids];
            return this;
        }

        public Builder SetFeatureIds(IEnumerable<int> ids)
        {
            features = [.. ids];
            return this;
        }

        public Builder SetLegitimateInterestPurposeIds(IEnumerable<int> ids)
        {
            legitimateInterests = [.. ids];
            return this;
        }

        public Vendor Build() => new(name, bundle, policyUrl, purposes, features, legitimateInterests);
    }
}
