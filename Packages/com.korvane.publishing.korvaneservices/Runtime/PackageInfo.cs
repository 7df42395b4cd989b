using Korvane.Publishing.Core;

[assembly: PublishingPackage("com.korvane.publishing.korvaneservices", 1)]
