# The mouse drags the valley and the wheel zooms it.
start_in_the_valley

point_at 800 700
xdotool mousedown 1
for x in 700 600 500 400 300; do
  sleep 0.2
  point_at "$x" 700
done
sleep 0.5
xdotool mouseup 1
expect_change valley dragged 25

sleep 1
picture dragged
xdotool click 4
expect_change dragged zoomed 25
close_game
