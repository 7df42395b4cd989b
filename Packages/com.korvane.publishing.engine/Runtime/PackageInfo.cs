using Korvane.Publishing.Core;

[assembly: PublishingPackage("com.korvane.publishing.engine", 2)]
