# What ./play, ./dev and ./test share. They set $root before they source this.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# GNU's C library gives a thread that allocates while another holds the heap an arena of its own, whose free memory no
# other thread can use; the runtime's and the driver's threads left some 3 MiB of a battle's memory that way, and one
# arena costs no time that shows. The library reads this before the program's first line, so it is set here.
export MALLOC_ARENA_MAX="${MALLOC_ARENA_MAX:-1}"

if ! command -v dotnet >/dev/null; then
  echo "Veltmark needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# The path of a project's Release assembly.
built() { echo "$root/artifacts/bin/$1/release/$1.dll"; }

# One build at a time in a checkout: a command started while another builds waits for it, where two builds at once
# wrote the same outputs and one of them failed. The builder's own helper processes, which outlive it, are not handed
# the lock, so it goes with the build.
lock_builds() {
  mkdir -p "$root/artifacts"
  exec {build_lock}>"$root/artifacts/build.lock"
  if command -v flock >/dev/null; then flock "$build_lock"; fi
}
unlock_builds() { exec {build_lock}>&-; }

# Builds a project in Release if a source has changed since its last build. Output goes to stderr.
build_if_stale() {
  local stamp="$root/artifacts/$(basename "$1").stamp"
  local sources=("$root/src" "$root/content" "$root/tools" "$root/$1" "$root"/*.props)
  lock_builds
  if [ ! -f "$stamp" ] || [ -n "$(find "${sources[@]}" -newer "$stamp" -print -quit)" ]; then
    touch "$stamp.next"
    dotnet msbuild "$root/$1" -restore -property:Configuration=Release -verbosity:quiet -nologo >&2 {build_lock}>&-
    mv "$stamp.next" "$stamp"
  fi
  unlock_builds
}

# Installs the Debian packages among the arguments that are missing, or says which they are.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package as_root=()
  for package in "$@"; do
    dpkg-query --show --showformat '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2 && return
  echo "Please install these packages: ${missing[*]}" >&2
  return 1
}

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
