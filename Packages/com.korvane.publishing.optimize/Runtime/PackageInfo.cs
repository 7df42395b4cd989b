using Korvane.Publishing.Core;

[assembly: PublishingPackage("com.korvane.publishing.optimize", 3)]
