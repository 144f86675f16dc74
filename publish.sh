#!/usr/bin/env bash
# Builds the downloads: one self-contained archive a desktop in artifacts/, each unpacking to one folder, Gorrak.
# Without arguments it builds them all; name platforms to build only those, as in ./publish.sh win-x64.
set -euo pipefail
cd "$(dirname "$0")"

platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64 osx-x64)

packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
artifacts=$PWD/artifacts
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$artifacts"

# The version of a package as the build pins it.
pinned() { sed -n "s/.*PackageVersion Include=\"$1\" Version=\"\([^\"]*\)\".*/\1/p" Directory.Packages.props; }

notices() {
    local into=$1 runtime=$2
    mkdir -p "$into/licenses"
    cp THIRD-PARTY-NOTICES.md packaging/LICENSES.txt "$into/licenses/"
    mv "$into/TYPEFACE-LICENSE.txt" "$into/licenses/"
    local jitter=$packages/jitter2/$(pinned Jitter2)
    cp "$jitter/LICENSE" "$into/licenses/Jitter2-LICENSE.txt"
    cp "$jitter/THIRD-PARTY-NOTICES.txt" "$into/licenses/Jitter2-THIRD-PARTY-NOTICES.txt"
    cp "$packages/bouncycastle.cryptography/$(pinned BouncyCastle.Cryptography)/LICENSE.md" \
        "$into/licenses/BouncyCastle-LICENSE.txt"
    cp "$runtime/LICENSE.TXT" "$into/licenses/dotnet-LICENSE.txt"
    cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$into/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
}

for platform in "${platforms[@]}"; do
    started=$SECONDS
    build=$work/$platform
    # Trimming leaves out the parts of .NET that the game never calls, which halves each download. Only .NET's own
    # libraries are cut: the game finds its hooks and delayed calls by name, so its own assemblies stay whole, and the
    # save file is read by reflection. The Linux and Windows games are also compiled ahead for their machines, so that
    # a player's first level is not kept waiting while the code that builds it is compiled on first use.
    ahead=()
    case $platform in
    linux-* | win-*) ahead=(-p:PublishReadyToRun=true) ;;
    esac
    dotnet publish src/Gorrak.Desktop -c Release -r "$platform" --self-contained --nologo -v quiet -o "$build" \
        -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true \
        -p:JsonSerializerIsReflectionEnabledByDefault=true "${ahead[@]}"
    version=$(sed -n 's/.*"version": "\([^"]*\)".*/\1/p' "$build/Gorrak.Desktop.runtimeconfig.json" | head -n 1)
    runtime=$packages/microsoft.netcore.app.runtime.$platform/$version

    folder=$work/out/$platform/Gorrak
    rm -rf "$work/out/$platform"
    mkdir -p "$folder"
    case $platform in
    win-*)
        mv "$build/Gorrak.Desktop.exe" "$build/Gorrak.exe"
        mv "$build"/* "$folder/"
        notices "$folder" "$runtime"
        cp packaging/windows.txt "$folder/README.txt"
        ;;
    osx-*)
        # An app bundle: the program and everything it loads live in Contents/MacOS.
        app=$folder/Gorrak.app/Contents
        mkdir -p "$app/MacOS"
        cp packaging/Info.plist "$app/"
        mv "$build/Gorrak.Desktop" "$build/Gorrak"
        mv "$build"/* "$app/MacOS/"
        mv "$app/MacOS/TYPEFACE-LICENSE.txt" "$folder/"
        notices "$folder" "$runtime"
        cp packaging/macos.txt "$folder/README.txt"
        ;;
    *)
        mv "$build/Gorrak.Desktop" "$build/Gorrak"
        mv "$build"/* "$folder/"
        notices "$folder" "$runtime"
        cp packaging/linux.txt "$folder/README.txt"
        ;;
    esac

    case $platform in
    linux-*)
        archive=$artifacts/gorrak-$platform.tar.gz
        rm -f "$archive"
        tar -C "$work/out/$platform" -czf "$archive" Gorrak
        ;;
    *)
        archive=$artifacts/gorrak-$platform.zip
        rm -f "$archive"
        # zip keeps the programs' execute bits, which a Mac needs to start the bundle.
        (cd "$work/out/$platform" && zip -q -r -9 -X "$archive" Gorrak)
        ;;
    esac
    echo "$(basename "$archive"): $(stat -c %s "$archive" | awk '{printf "%.1f", $1 / 1048576}') MB in $((SECONDS - started)) s"
done
