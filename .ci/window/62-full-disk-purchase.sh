# Purchases on disks that refuse them, for real: the test store's receipts on a full file system, and then a data folder
# made read-only between payment and payout. Nothing is left half written, the player is told each time, and the purchase
# that could not be saved is paid out once, at the next start. The mounts need root, or sudo.
as_root=$([ "$EUID" -eq 0 ] || echo sudo)
full=$(mktemp -d /tmp/tumble-nook-full-store-XXXXXX)
undo_mounts() {
  ! mountpoint -q TumbleNook || $as_root umount TumbleNook || $as_root umount -l TumbleNook
  ! mountpoint -q "$full" || $as_root umount "$full" || $as_root umount -l "$full"
  rmdir "$full"
}
trap 'abandon_game; undo_mounts' EXIT

# The store's paid purchases: files named by their transaction.
receipts() { find "$1" -maxdepth 1 -type f -regextype egrep -regex '.*/[0-9a-f]{32}' | wc -l; }
has_receipts() { [ "$(receipts "$1")" -eq "$2" ]; }
count() { grep -c "$2" "TumbleNook/$1" || true; }
saves_purchases() { [ "$(count save.json '"Timestamp"')" -eq "$1" ]; }

# The journal keeps every run's calls: what a step reports is one more of them.
reported_more() { [ "$(count analytics.jsonl "$1")" -gt "$2" ]; }
click_until_reported() { click_until "$1" "$2" reported_more "$3" "$(count analytics.jsonl "$3")"; }

open_bank() { click_until_reported 410 75 'screen\] bank'; }

# Clicks a card of the bank's first page and, on the store's sheet, Buy.
pay() {
  click_until_reported 815 695 'buy button clicked'
  eventually "the store's sheet" shows green 880 1720
  sleep 0.5
  click 750 1705
}

# 1. The receipts' folder lies on a file system with no room left.
$as_root mount -t tmpfs -o size=256k,mode=1777 tmpfs "$full"
mkdir "$full/receipts"
dd if=/dev/zero of="$full/filler" bs=4k 2>/dev/null || true
skip_the_story
ln -s "$full/receipts" TumbleNook/test-store
start_in_the_valley

open_bank
pay
eventually 'the store to say that it could not keep the receipt' shows green 400 1720
picture receipt-not-kept
click_until 540 1705 holds log.txt 'on bank purchase failed.*The receipt could not be stored: No space left on device'
reported 'buy option error' || fail 'the failed purchase was not reported'
has_receipts "$full/receipts" 0 || fail 'a full disk left a receipt'
[ -z "$(find "$full/receipts" -type f -empty)" ] || fail 'a full disk left an empty file'

# Room again: the same card buys, and the receipt goes once the payout is saved.
rm "$full/filler"
pay
expect_in log.txt 'on bank purchase success'
expect_in analytics.jsonl 'buy success'
eventually 'the receipt to be consumed' has_receipts "$full/receipts" 0
picture bought
escape_to_the_valley
close_game

# 2. The data folder turns read-only once the game runs; the store keeps its receipts elsewhere.
rm TumbleNook/test-store
mkdir receipts
ln -s "$PWD/receipts" TumbleNook/test-store
start_game
expect_in log.txt 'the world is on screen'
click_until 540 1630 holds log.txt 'GameVersionController: Init'
eventually 'the valley' is_in_the_valley
$as_root mount --bind TumbleNook TumbleNook
$as_root mount -o remount,bind,ro TumbleNook

open_bank
pay
expect_in log.txt 'BankController @TellNotSaved'
picture purchase-not-saved
has_receipts receipts 1 || fail 'the store did not keep the purchase that could not be saved'
escape_to_the_valley
close_game 'SaveFile @(Write: the game was not saved|Dispose: .* is lost: ).*Read-only file system'
expect_in log.txt 'SaveFile @Dispose: the game closes without its newest save.* is lost: level 1 and [0-9]+ coins, where'
$as_root umount TumbleNook
mv output.txt output-read-only.txt
saves_purchases 1 || fail 'the save holds a purchase that it could not have saved'

# 3. Writable again: the next start pays it out, saves it, consumes it and reports it, each once.
start_game
expect_in log.txt 'the world is on screen'
click_until 540 1630 holds log.txt 'GameVersionController: Init'
eventually 'the receipt to be consumed' has_receipts receipts 0
eventually 'the purchase to be saved' saves_purchases 2
[ "$(count analytics.jsonl 'buy success')" -eq 2 ] || fail "two purchases were reported as $(count analytics.jsonl 'buy success')"
[ "$(count log.txt 'Critical error')" -eq 0 ] || fail 'a receipt came back that names nothing'
close_game
