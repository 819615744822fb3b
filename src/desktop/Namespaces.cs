/*
 * Gives the Wimo.Desktop namespace a public type, an empty static class.
 */
namespace Wimo.Desktop;

public static class DesktopNamespace;
