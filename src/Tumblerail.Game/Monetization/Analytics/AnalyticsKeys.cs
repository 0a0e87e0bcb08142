namespace Tumblerail.Game.Monetization;

/// <summary>The names and values that analytics events are made of.</summary>
public static class AnalyticsKeys
{
    public const string Default = "default";

    public static class Levels
    {
        public const string LevelStart = "level_start";
        public const string LevelFinish = "level_finish";

        public static class Parameters
        {
            public const string Level = "level_name";
            public const string Number = "level_number";
            public const string Count = "level_count";
            public const string Loop = "level_loop";
            public const string Type = "level_type";
            public const string Diff = "level_diff";
            public const string Random = "level_random";
            public const string GameMode = "game_mode";
            public const string Result = "result";
            public const string Time = "time";
            public const string Progress = "progress";
            public const string Score = "score";
        }

        public static class Values
        {
            public const string Win = "win";
            public const string Lose = "lose";
            public const string Leave = "leave";
            public const string Reload = "restart";
        }

        public static class GameMode
        {
            public const string Classic = "classic";
            public const string Sword = "sword";
            public const string Mystery = "mystery";
        }

        public static class LevelDifficulties
        {
            public const string Easy = "easy";
            public const string Normal = "normal";
            public const string Hard = "hard";
        }
    }

    public static class RateUs
    {
        public const string RateUsEvent = "rate_us";

        public static class Parameters
        {
            public const string Reason = "show_reason";
            public const string Result = "rate_result";
        }

        public static class Values
        {
            public const int CloseMark = 0;
            public const string IdleShow = "idle_show";
            public const string IdleShowRepeat = "idle_show_repeat";
        }
    }

    public static class Ads
    {
        public const string VideoAdsAvailable = "video_ads_available";
        public const string VideoAdsStarted = "video_ads_started";
        public const string VideoAdsWatch = "video_ads_watch";

        public static class Parameters
        {
            public const string AdType = "ad_type";
            public const string Placement = "placement";
            public const string Result = "result";
            public const string Connection = "connection";
        }

        public static class AdTryShowResult
        {
            public const string Success = "success";
            public const string NotAvailable = "not_available";
        }

        public static class AdShowedResult
        {
            public const string Watched = "watched";
            public const string Canceled = "canceled";
            public const string Clicked = "clicked";
            public const string Start = "start";
        }
    }

    public static class Skins
    {
        public const string SkinUnlock = "skin_unlock";
        public const string SkinType = "skin_type";
        public const string SkinName = "skin_name";
        public const string SkinRarity = "skin_rarity";
        public const string UnlockType = "unlock_type";

        public static class UnlockSkinTypes
        {
            public const string Default = "default";
            public const string RandomAds = "random_ads";
            public const string SpecificAds = "specific_ads";
            public const string RandomCurrency = "random_currency";
            public const string SpecificCurrency = "specific_currency";
            public const string PercentProgress = "percent_progress";
            public const string ChestRoom = "chest_room";
        }
    }

    public static class Purchase
    {
        public const string EventName = "payment_succeed";

        public static class Parameters
        {
            public const string InappId = "inapp_id";
            public const string Currency = "currency";
            public const string Price = "price";
            public const string InappType = "inapp_type";
        }
    }

    public static class AdRevenue
    {
        public const string EventName = "purchase";

        public static class Parameters
        {
            public const string AdUnitIdentifier = "adUnitIdentifier";
            public const string Currency = "currency";
            public const string NetworkName = "networkName";
            public const string Value = "value";
            public const string Location = "location";
            public const string Placement = "placement";
        }
    }
}
