using Korvane.Publishing.Core;

[assembly: PublishingPackage("com.korvane.publishing.analytics.track", 0)]
