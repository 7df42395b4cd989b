using Korvane.Publishing.Core;

[assembly: PublishingPackage("com.korvane.publishing.analytics.telemetry", 4)]
