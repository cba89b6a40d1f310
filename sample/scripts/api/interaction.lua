-- Entry points: the buttons over map objects, and the goods that they count.

local bag = require "server.bag"
local buttons = require "game.buttons"

local api = {}

api.on_init_interactable = buttons.on_shown
api.on_refresh_interactable = buttons.on_refreshed
api.on_disable_interactable = buttons.on_hidden
api.OnClickInteracted = buttons.on_pressed
api.CheckConsumeEnough = buttons.check_goods
api.get_goods_count = bag.count

return api
