/*
 * Translates a dictionary of conversion data into the parameters of one "installAttribution"
 * event, entirely within the constructor. Some parameters are added whatever the data holds, with
 * a default where a key is missing, while the optional ones are left out when they have no value.
 */
namespace Tumblekeep.Game.Analytics;

public sealed partial class AttributionTracker
{
    /// <summary>Conversion data under the parameter names that the analytics service expects.</summary>
    public sealed class InstallAttributionEvent : GameEvent
    {
        private const int TextLimit = 72;

        /// <summary>
        /// Must be set before the first call of AddNonRequiredAttribution, which reads it.
        /// </summary>
        private readonly Dictionary<string, string> attributionData;

        public InstallAttributionEvent(Dictionary<string, string> attributionData) : base("installAttribution")
        {
            this.attributionData = attributionData;
            // A missing status counts as organic, and case and outer blanks are ignored: " Organic
            // " gives ORGANIC. Any other text, even an empty one, gives NON-ORGANIC.
            var isOrganic = attributionData.GetValueOrDefault("af_status", "organic").Trim().ToLowerInvariant() == "organic";
            var mediaSource = attributionData.GetValueOrDefault("media_source", "");

            AddParam("afAttrStatus", isOrganic ? "ORGANIC" : "NON-ORGANIC");
            // False when the key is missing or its text is not a boolean, such as "1".
            AddParam("afAttrIsFacebook", bool.TryParse(attributionData.GetValueOrDefault("is_fb"), out var flag) && flag);
            AddParam("afAttrMediaSource", mediaSource);
            AddParam("afAttrCampaign", attributionData.GetValueOrDefault("campaign", ""));
            // Depends on the key alone, so an empty adset_id is still sent, unlike the optional
            // values below.
            if (attributionData.TryGetValue("adset_id", out var adset)) AddParam("afAttrAdsetID", LimitStringSize(adset, TextLimit));
            // Falls back on the media source being empty, not on isOrganic, so the two can
            // disagree.
            AddParam("acquisitionChannel", LimitStringSize(mediaSource.Length > 0 ? mediaSource : "Organic", TextLimit));
            AddParam("afAttrClickID", "");
            AddParam("afAttrCostCurrency", "");
            AddParam("afAttrCostModel", "");

            AddNonRequiredAttribution("afAttrAdgroupName", "adgroup");
            AddNonRequiredAttribution("afAttrAdgroupID", "adgroup_id");
            AddNonRequiredAttribution("afAttrAdsetName", "adset");
            AddNonRequiredAttribution("afAttrMessage", "af_message");
            AddNonRequiredAttribution("afAttrCampaignID", "campaign_id");
            AddNonRequiredAttribution("afAttrAgency", "agency");
            AddNonRequiredAttribution("afAttrAdID", "ad_id");
            AddNonRequiredAttribution("afAttrSiteID", "af_siteid");
            for (var sub = 1; sub <= 5; sub++) AddNonRequiredAttribution($"afAttrSub{sub}", $"af_sub{sub}");
        }

        /// <summary>
        /// Counts UTF-16 units: a text of 80 is cut to its first 72, and one of 72 or fewer is
        /// returned as it is.
        /// </summary>
        private static string LimitStringSize(string text, int limit) => text.Length > limit ? text[..limit] : text;

        private void AddNonRequiredAttribution(string attributionEventKey, string attributionKey)
        {
            // The pattern rejects a missing key, a null and an empty text alike. Values that pass
            // are sent at full length.
            if (attributionData.GetValueOrDefault(attributionKey) is { Length: > 0 } value) AddParam(attributionEventKey, value);
        }
    }
}
